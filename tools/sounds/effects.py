"""Turns a layered recipe (tones, note runs, chords, noise, crackle, murmur) into samples.

Effects render onto a plain track that grows to hold the last layer and the reverb tail; the store ambience
renders the same layers onto a circular track so the loop has no seam.
"""

import math

import synth


def render(name, recipe, sr, loop_seconds=None):
    circular = loop_seconds is not None
    length = int(round(loop_seconds * sr)) if circular else 1
    track = synth.Track(sr, length, circular)
    for index, layer in enumerate(recipe["layers"]):
        rng = synth.seeded(name, index)
        for start, samples in _layer(layer, sr, rng, loop_seconds):
            track.add(start, samples)
    data = track.data
    data = synth.apply_filter(data, sr, recipe.get("filter"), circular)
    rev = recipe.get("reverb")
    if rev:
        if not circular:
            data = data + [0.0] * int(rev.get("tail", 0.6) * sr)
        data = synth.reverb(data, sr, rev.get("room", 0.7), rev.get("damp", 0.35), rev.get("wet", 0.2), circular)
    if not circular:
        data = synth.trim_tail(data, sr)
    return data


def _layer(layer, sr, rng, loop_seconds):
    """Yields (start in seconds, samples) for one layer."""
    kind = layer["type"]
    start = layer.get("start", 0.0)
    if kind == "tone":
        yield start, _note(layer, layer["note"], sr, rng)
    elif kind == "notes":
        step = layer["step"]
        for k, note in enumerate(layer["notes"]):
            if note != "r":
                yield start + k * step, _note(layer, note, sr, rng, accent=1.0 - layer.get("fall", 0.0) * k)
    elif kind == "chord":
        for k, note in enumerate(layer["notes"]):
            yield start + k * layer.get("strum", 0.0), _note(layer, note, sr, rng)
    elif kind == "random_notes":
        scale = layer["scale"]
        for _ in range(layer["count"]):
            at = start + rng.uniform(0.0, layer["span"])
            yield at, _note(layer, rng.choice(scale), sr, rng, accent=rng.uniform(0.5, 1.0))
    elif kind == "noise":
        yield start, _noise(layer, sr, rng, loop_seconds)
    elif kind == "crackle":
        n = int(layer["dur"] * sr)
        raw = synth.crackle(rng, sr, n, layer["rate"], layer.get("click_ms", 3.0), layer.get("regular", False))
        yield start, _shaped(layer, synth.apply_filter(raw, sr, layer.get("filter")), sr)
    elif kind == "murmur":
        yield 0.0, _murmur(layer, sr, rng, loop_seconds)
    else:
        raise ValueError(f"unknown layer type {kind!r}")


def _note(layer, note, sr, rng, accent=1.0):
    instrument = layer.get("instrument", "sine")
    amp = layer.get("amp", 1.0) * accent
    dur = layer["dur"]
    if instrument == "epiano":
        return synth.epiano(sr, note, dur, amp, decay=layer.get("decay", 0.9))
    if instrument == "pad":
        return synth.pad(sr, note, dur, amp, attack=layer.get("attack", 0.4), release=layer.get("release", 0.5))
    if instrument == "pluck":
        return synth.pluck(sr, note, dur, rng, amp, layer.get("brightness", 0.5))
    return synth.tone(sr, note, dur, instrument, to=layer.get("to"), glide=layer.get("glide"),
                      attack=layer.get("attack", 0.004), decay=layer.get("decay", 0.0),
                      release=layer.get("release", 0.02), amp=amp, vibrato=layer.get("vibrato", 0.0))


def _noise(layer, sr, rng, loop_seconds):
    """A noise layer; one that fills the whole loop (a bed) is filtered circularly so it has no seam either."""
    is_bed = loop_seconds is not None and layer.get("dur", 0.0) >= loop_seconds
    dur = loop_seconds if is_bed else layer["dur"]
    n = int(round(dur * sr))
    raw = synth.noise(rng, n, layer.get("color", "white"))
    filtered = synth.apply_filter(raw, sr, layer.get("filter"), circular=is_bed)
    if is_bed:
        amp = layer.get("amp", 1.0)
        return [amp * v for v in filtered]
    return _shaped(layer, filtered, sr)


def _shaped(layer, samples, sr):
    env = synth.shape(sr, len(samples), layer.get("shape", "ad"), layer.get("attack", 0.005),
                      layer.get("decay", 0.1), layer.get("release", 0.01))
    amp = layer.get("amp", 1.0)
    return [amp * e * v for e, v in zip(env, samples)]


def _murmur(layer, sr, rng, loop_seconds):
    """Distant chatter: band-passed noise that several far-off talkers switch on in phrases of quick syllables,
    placed round the loop so the phrases wrap over its end."""
    total = loop_seconds if loop_seconds is not None else layer["dur"]
    n = int(round(total * sr))
    out = [0.0] * n
    low, high = layer["band"]
    for talker in range(layer["talkers"]):
        centre = low * (high / low) ** rng.uniform(0.0, 1.0)
        carrier = synth.biquad(synth.noise(rng, n), sr, "bandpass", centre, q=layer.get("q", 1.8),
                               circular=loop_seconds is not None)
        gate = [0.0] * n
        t = rng.uniform(0.0, total)
        covered = 0.0
        while covered < total:
            phrase = rng.uniform(*layer["phrase"])
            rate = layer["syllable_rate"] * rng.uniform(0.8, 1.25)
            level = rng.uniform(0.5, 1.0)
            m = int(phrase * sr)
            base = int(t * sr)
            for k in range(m):
                syllable = 0.5 - 0.5 * math.cos(synth.TAU * rate * k / sr)
                hump = math.sin(math.pi * (k + 0.5) / m)
                gate[(base + k) % n] += level * hump * syllable ** 1.5
            pause = rng.uniform(*layer["pause"])
            t += phrase + pause
            covered += phrase + pause
        amp = layer.get("amp", 1.0)
        for i in range(n):
            out[i] += amp * gate[i] * carrier[i]
    return out
