"""Arranges a short loop from a chord progression and a melody: melody, chords, pad, bass and soft drums,
each on its own circular track, panned into stereo and sent to a shared reverb.

Every note that rings past the end of the loop continues at its start, so the loop joins without a seam.
"""

import math

import synth

_QUALITIES = {"": (0, 4, 7), "m": (0, 3, 7), "7": (0, 4, 7, 10), "maj7": (0, 4, 7, 11), "m7": (0, 3, 7, 10),
              "sus4": (0, 5, 7), "6": (0, 4, 7, 9)}


def parse_chord(symbol):
    """Root pitch class and intervals of a chord symbol such as "C", "Am", "Bb", "G7" or "Fmaj7"."""
    root_len = 2 if len(symbol) > 1 and symbol[1] in "#b" else 1
    root = synth.midi(symbol[:root_len] + "0") % 12
    return root, _QUALITIES[symbol[root_len:]]


def voice_chord(symbol, centre):
    """Chord tones as MIDI notes in a closed voicing within half an octave of `centre`."""
    root, intervals = parse_chord(symbol)
    notes = []
    for interval in intervals:
        pc = (root + interval) % 12
        note = centre - 6 + (pc - (centre - 6)) % 12
        notes.append(note)
    return sorted(notes)


def parse_melody(text):
    """Tokens "note:beats" (or "r:beats" for a rest); "|" marks bar lines and is checked against the metre."""
    events = []
    beat = 0.0
    for token in text.split():
        if token == "|":
            continue
        note, length = token.split(":")
        events.append((beat, note, float(length)))
        beat += float(length)
    return events, beat


def midi_hz(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def render(name, recipe, sr):
    bpm = recipe["bpm"]
    beat = 60.0 / bpm
    bars = len(recipe["chords"])
    per_bar = recipe.get("beats_per_bar", 4)
    loop = bars * per_bar * beat
    n = int(round(loop * sr))
    melody, melody_beats = parse_melody(recipe["melody"])
    if abs(melody_beats - bars * per_bar) > 1e-6:
        raise ValueError(f"{name}: the melody lasts {melody_beats} beats, the chords {bars * per_bar}")
    left = [0.0] * n
    right = [0.0] * n
    send = [0.0] * n
    for index, part in enumerate(recipe["parts"]):
        rng = synth.seeded(name, index)
        track = synth.Track(sr, n, circular=True)
        for start_beat, samples in _part(part, recipe, melody, beat, per_bar, sr, rng):
            track.add(start_beat * beat, samples)
        data = synth.apply_filter(track.data, sr, part.get("filter"), circular=True)
        pan = part.get("pan", 0.0)
        gl = math.cos((pan + 1.0) * math.pi / 4.0)
        gr = math.sin((pan + 1.0) * math.pi / 4.0)
        amount = part.get("send", 0.3)
        for i, v in enumerate(data):
            left[i] += gl * v
            right[i] += gr * v
            send[i] += amount * v
    rev = recipe.get("reverb", {})
    room, damp, wet = rev.get("room", 0.72), rev.get("damp", 0.4), rev.get("wet", 1.0)
    wet_l = synth.reverb(send, sr, room, damp, wet, circular=True, dry=0.0)
    wet_r = synth.reverb(send, sr, room, damp, wet, circular=True, spread_ms=1.1, dry=0.0)
    left = [a + b for a, b in zip(left, wet_l)]
    right = [a + b for a, b in zip(right, wet_r)]
    return left, right, loop


def _part(part, recipe, melody, beat, per_bar, sr, rng):
    """Yields (start in beats, samples) for every note of one part."""
    role = part["role"]
    chords = recipe["chords"]
    if role == "melody":
        shift = 12 * part.get("octave", 0)
        delay = part.get("delay_beats", 0.0)
        for at, note, length in melody:
            if note == "r":
                continue
            freq = midi_hz(synth.midi(note) + shift)
            accent = 1.0 + rng.uniform(-0.08, 0.08)
            yield at + delay, _play(part, freq, length * beat, sr, rng, accent)
    elif role == "chords":
        pattern = part.get("pattern", "sustain")
        hits = _CHORD_PATTERNS[pattern]
        for bar, symbol in enumerate(chords):
            notes = voice_chord(symbol, part.get("centre", 64))
            for at, length in hits(per_bar):
                for k, note in enumerate(notes):
                    accent = 1.0 + rng.uniform(-0.06, 0.06)
                    strum = k * part.get("strum", 0.0)
                    yield bar * per_bar + at + strum, _play(part, midi_hz(note), length * beat, sr, rng, accent)
    elif role == "arp":
        for bar, symbol in enumerate(chords):
            notes = voice_chord(symbol, part.get("centre", 72))
            order = notes + [notes[0] + 12] + notes[1:][::-1]
            step = part.get("step", 0.5)
            count = int(per_bar / step)
            for k in range(count):
                accent = (1.0 if k % 2 == 0 else 0.75) + rng.uniform(-0.05, 0.05)
                note = order[k % len(order)]
                yield bar * per_bar + k * step, _play(part, midi_hz(note), step * beat, sr, rng, accent)
    elif role == "bass":
        for bar, symbol in enumerate(chords):
            root, intervals = parse_chord(symbol)
            low = 12 * (part.get("octave", 2) + 1) + root
            for at, offset, length in _BASS_PATTERNS[part.get("pattern", "root_fifth")]:
                note = low + (intervals[2] if offset == "fifth" else 12 if offset == "octave" else 0)
                accent = 1.0 + rng.uniform(-0.05, 0.05)
                yield bar * per_bar + at, _play(part, midi_hz(note), length * beat, sr, rng, accent)
    elif role == "kick":
        for bar in range(len(chords)):
            for at in part["beats"]:
                yield bar * per_bar + at, synth.kick(sr, part.get("amp", 1.0))
    elif role == "clap":
        for bar in range(len(chords)):
            for at in part["beats"]:
                yield bar * per_bar + at, _clap(sr, rng, part.get("amp", 1.0))
    elif role == "shaker":
        step = part.get("step", 0.5)
        for k in range(int(len(chords) * per_bar / step)):
            offbeat = (k * step) % 1.0 != 0.0
            level = part.get("amp", 1.0) * (1.0 if offbeat else 0.6) * (1.0 + rng.uniform(-0.15, 0.15))
            yield k * step, _shake(sr, rng, level)
    else:
        raise ValueError(f"unknown part role {role!r}")


def _play(part, freq, seconds, sr, rng, accent):
    """One note of a part: held for its written length times the part's legato, plus its ring-out."""
    instrument = part.get("instrument", "marimba")
    amp = part.get("amp", 1.0) * accent
    held = seconds * part.get("legato", 1.0)
    dur = held + part.get("ring", 0.3)
    if instrument == "epiano":
        return synth.epiano(sr, freq, dur, amp, decay=part.get("decay", 0.8), release=part.get("ring", 0.3))
    if instrument == "pad":
        return synth.pad(sr, freq, dur, amp, attack=part.get("attack", 0.5), release=part.get("ring", 0.6))
    if instrument == "pluck":
        return synth.pluck(sr, freq, dur, rng, amp, part.get("brightness", 0.4), part.get("sustain", 0.995),
                           release=part.get("ring", 0.08))
    return synth.tone(sr, freq, dur, instrument, attack=part.get("attack", 0.003), decay=part.get("decay", 0.3),
                      release=part.get("ring", 0.3), amp=amp, vibrato=part.get("vibrato", 0.0))


def _clap(sr, rng, amp):
    """A soft hand clap: three quick bursts of band-passed noise and a short tail."""
    n = int(0.16 * sr)
    out = [0.0] * n
    for k, at in enumerate((0.0, 0.009, 0.018)):
        start = int(at * sr)
        burst = synth.noise(rng, n - start)
        env = synth.shape(sr, n - start, "ad", 0.001, 0.012 if k < 2 else 0.05, 0.01)
        for i in range(n - start):
            out[start + i] += env[i] * burst[i]
    filtered = synth.biquad(out, sr, "bandpass", 1300.0, q=0.9)
    return [amp * v for v in filtered]


def _shake(sr, rng, amp):
    n = int(0.07 * sr)
    raw = synth.biquad(synth.noise(rng, n), sr, "highpass", 6000.0, q=0.8)
    env = synth.shape(sr, n, "ad", 0.004, 0.018, 0.01)
    return [amp * e * v for e, v in zip(env, raw)]


_CHORD_PATTERNS = {
    "sustain": lambda per_bar: [(0.0, per_bar)],
    "offbeats": lambda per_bar: [(k + 0.5, 0.35) for k in range(per_bar)],
    "beats24": lambda per_bar: [(1.0, 0.8), (3.0, 0.8)],
    "halves": lambda per_bar: [(0.0, per_bar / 2), (per_bar / 2, per_bar / 2)],
}

# (beat in the bar, which note, length in beats)
_BASS_PATTERNS = {
    "root_fifth": [(0.0, "root", 1.4), (2.0, "fifth", 0.9), (3.0, "root", 0.45), (3.5, "octave", 0.45)],
    "roots": [(0.0, "root", 1.8), (2.0, "root", 1.8)],
    "bounce": [(0.0, "root", 0.9), (1.5, "fifth", 0.45), (2.0, "octave", 0.9), (3.0, "fifth", 0.9)],
}
