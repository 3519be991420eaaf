"""Oscillators, envelopes, noise, filters and a small reverb over plain lists of float samples.

Everything is deterministic: randomness only comes from the random.Random instances the callers pass in.
A "circular" buffer is one that loops: whatever runs past its end continues at its start, and filters are
run over two laps so their state at the start of the kept lap is the state at the end of the loop.
"""

import math
import random

TAU = 2.0 * math.pi

_SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}

# (frequency ratio, amplitude, decay multiplier): higher partials of struck things die away sooner.
PARTIALS = {
    "sine": [(1.0, 1.0, 1.0)],
    "tri": [(1.0, 1.0, 1.0), (3.0, -1 / 9, 1.0), (5.0, 1 / 25, 1.0), (7.0, -1 / 49, 1.0)],
    "soft_square": [(1.0, 1.0, 1.0), (3.0, 0.28, 0.8), (5.0, 0.11, 0.6), (7.0, 0.045, 0.5)],
    "organ": [(1.0, 1.0, 1.0), (2.0, 0.45, 0.9), (3.0, 0.2, 0.8), (4.0, 0.08, 0.7)],
    "bell": [(1.0, 1.0, 1.0), (2.76, 0.42, 0.55), (5.40, 0.2, 0.35), (8.93, 0.08, 0.22)],
    "marimba": [(1.0, 1.0, 1.0), (3.93, 0.28, 0.22), (9.2, 0.07, 0.1)],
    "metal": [(1.0, 1.0, 1.0), (2.32, 0.7, 0.8), (4.25, 0.5, 0.6), (6.63, 0.35, 0.45), (8.9, 0.2, 0.35)],
}


def hz(value):
    """A frequency given in hertz or as a note name such as "C5", "F#4" or "Bb3" (A4 = 440 Hz)."""
    if isinstance(value, (int, float)):
        return float(value)
    return 440.0 * 2.0 ** ((midi(value) - 69) / 12.0)


def midi(name):
    letter = name[0].upper()
    rest = name[1:]
    semitone = _SEMITONES[letter]
    while rest and rest[0] in "#b":
        semitone += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    return 12 * (int(rest) + 1) + semitone


def db_to_gain(db):
    return 10.0 ** (db / 20.0)


def gain_to_db(gain):
    return 20.0 * math.log10(max(gain, 1e-12))


def _phases(sr, n, f0, f1, glide):
    """Running phase of a tone that glides exponentially from f0 to f1 over `glide` seconds, then holds f1."""
    phases = [0.0] * n
    phase = 0.0
    glide_n = max(1, int(glide * sr))
    ratio = f1 / f0
    step = TAU / sr
    for i in range(n):
        phases[i] = phase
        f = f0 * ratio ** (i / glide_n) if i < glide_n else f1
        phase += f * step
    return phases


def _envelope(sr, n, attack, decay, release):
    """Linear attack, exponential decay with time constant `decay` (none when 0), linear release at the end."""
    env = [0.0] * n
    attack_n = max(1, int(attack * sr))
    release_n = max(1, min(n, int(release * sr)))
    k = math.exp(-1.0 / (decay * sr)) if decay > 0 else 1.0
    level = 1.0
    for i in range(n):
        a = i / attack_n if i < attack_n else 1.0
        r = (n - i) / release_n if i > n - release_n else 1.0
        env[i] = a * r * level
        level *= k
    return env


def tone(sr, freq, dur, instrument="sine", to=None, glide=None, attack=0.005, decay=0.0, release=0.02,
         amp=1.0, vibrato=0.0, vibrato_rate=5.5):
    """One note of an additive instrument (see PARTIALS), optionally gliding to `to` and with vibrato in cents."""
    n = max(1, int(dur * sr))
    f0 = hz(freq)
    f1 = hz(to) if to is not None else f0
    phases = _phases(sr, n, f0, f1, glide if glide else dur)
    if vibrato:
        depth = f0 * (2.0 ** (vibrato / 1200.0) - 1.0) / vibrato_rate
        phases = [p + depth * math.sin(TAU * vibrato_rate * i / sr) for i, p in enumerate(phases)]
    out = [0.0] * n
    nyquist = sr * 0.45
    top = max(f0, f1)
    for ratio, partial_amp, decay_mult in PARTIALS[instrument]:
        if ratio * top >= nyquist:
            continue
        env = _envelope(sr, n, attack, decay * decay_mult, release)
        a = amp * partial_amp
        sin = math.sin
        for i in range(n):
            out[i] += a * env[i] * sin(ratio * phases[i])
    return out


def epiano(sr, freq, dur, amp=1.0, attack=0.003, decay=0.9, release=0.06, index=1.6, index_decay=0.25):
    """A soft electric piano: two-operator FM whose brightness fades quickly while the note rings on."""
    n = max(1, int(dur * sr))
    f = hz(freq)
    env = _envelope(sr, n, attack, decay, release)
    step = TAU * f / sr
    ki = math.exp(-1.0 / (index_decay * sr))
    idx = index
    sin = math.sin
    out = [0.0] * n
    for i in range(n):
        ph = i * step
        out[i] = amp * env[i] * (sin(ph + (idx + 0.12) * sin(ph)) + 0.15 * sin(2.0 * ph))
        idx *= ki
    return out


def pad(sr, freq, dur, amp=1.0, attack=0.4, release=0.5, detune_cents=6.0, harmonics=6):
    """A warm sustained pad: two slightly detuned additive saws with softened upper harmonics."""
    n = max(1, int(dur * sr))
    f = hz(freq)
    env = _envelope(sr, n, attack, 0.0, release)
    out = [0.0] * n
    sin = math.sin
    for cents in (-detune_cents, detune_cents):
        fd = f * 2.0 ** (cents / 1200.0)
        for h in range(1, harmonics + 1):
            if fd * h >= sr * 0.45:
                break
            a = amp * 0.5 / (h ** 1.4)
            step = TAU * fd * h / sr
            offset = 1.7 * h + (0.9 if cents > 0 else 0.0)
            for i in range(n):
                out[i] += a * env[i] * sin(i * step + offset)
    return out


def pluck(sr, freq, dur, rng, amp=1.0, brightness=0.5, sustain=0.996, release=0.05):
    """Karplus-Strong plucked string; the excitation is seeded noise smoothed by `brightness` (0 dull, 1 bright)."""
    n = max(1, int(dur * sr))
    period = max(2, int(round(sr / hz(freq))))
    buf = [rng.uniform(-1.0, 1.0) for _ in range(period)]
    smooth = 1.0 - brightness
    for _ in range(3):
        prev = buf[-1]
        for i in range(period):
            prev = buf[i] = smooth * prev + (1.0 - smooth) * buf[i]
    mean = sum(buf) / period
    buf = [b - mean for b in buf]
    peak = max(abs(b) for b in buf) or 1.0
    buf = [b / peak for b in buf]
    out = [0.0] * n
    release_n = max(1, int(release * sr))
    j = 0
    for i in range(n):
        nxt = (j + 1) % period
        value = buf[j]
        buf[j] = sustain * 0.5 * (value + buf[nxt])
        r = (n - i) / release_n if i > n - release_n else 1.0
        out[i] = amp * value * r
        j = nxt
    return out


def kick(sr, amp=1.0, dur=0.28, f0=110.0, f1=48.0):
    """A soft round kick: a sine falling quickly in pitch, with no click."""
    return tone(sr, f0, dur, "sine", to=f1, glide=0.07, attack=0.002, decay=0.11, release=0.03, amp=amp)


def noise(rng, n, color="white"):
    """White, pink (Kellet's economy filter) or brown (leaky integrated) noise of about unit peak."""
    uniform = rng.uniform
    if color == "white":
        return [uniform(-1.0, 1.0) for _ in range(n)]
    out = [0.0] * n
    if color == "pink":
        b0 = b1 = b2 = 0.0
        for i in range(n):
            w = uniform(-1.0, 1.0)
            b0 = 0.99765 * b0 + w * 0.0990460
            b1 = 0.96300 * b1 + w * 0.2965164
            b2 = 0.57000 * b2 + w * 1.0526913
            out[i] = (b0 + b1 + b2 + w * 0.1848) * 0.25
        return out
    level = 0.0
    for i in range(n):
        level = 0.985 * level + 0.15 * uniform(-1.0, 1.0)
        out[i] = level
    return out


def biquad(x, sr, kind, f_from, f_to=None, q=0.707, circular=False, block=32):
    """RBJ low-pass, high-pass or band-pass whose corner glides exponentially from f_from to f_to."""
    f_to = f_from if f_to is None else f_to
    n = len(x)
    if n == 0:
        return []
    src = x + x if circular else x
    total = len(src)
    out = [0.0] * total
    x1 = x2 = y1 = y2 = 0.0
    b0 = b1 = b2 = a1 = a2 = 0.0
    for start in range(0, total, block):
        pos = (start % n) / n if circular else start / total
        f = min(f_from * (f_to / f_from) ** pos, sr * 0.45)
        w = TAU * f / sr
        cw = math.cos(w)
        alpha = math.sin(w) / (2.0 * q)
        if kind == "lowpass":
            b0, b1, b2 = (1 - cw) / 2, 1 - cw, (1 - cw) / 2
        elif kind == "highpass":
            b0, b1, b2 = (1 + cw) / 2, -(1 + cw), (1 + cw) / 2
        else:
            b0, b1, b2 = alpha, 0.0, -alpha
        a0 = 1 + alpha
        b0, b1, b2, a1, a2 = b0 / a0, b1 / a0, b2 / a0, -2 * cw / a0, (1 - alpha) / a0
        for i in range(start, min(start + block, total)):
            xi = src[i]
            yi = b0 * xi + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
            x2, x1, y2, y1 = x1, xi, y1, yi
            out[i] = yi
    return out[n:] if circular else out


def apply_filter(x, sr, described, circular=False):
    """Applies a filter described as {"type": "lowpass"|"highpass"|"bandpass", "from": Hz, "to": Hz, "q": q},
    or a list of them one after another."""
    if not described:
        return x
    if isinstance(described, list):
        for each in described:
            x = apply_filter(x, sr, each, circular)
        return x
    return biquad(x, sr, described["type"], described["from"], described.get("to"), described.get("q", 0.707),
                  circular)


def shape(sr, n, kind="ad", attack=0.005, decay=0.1, release=0.01):
    """Amplitude shapes for noise layers: "ad" (attack then exponential decay), "swell" (a smooth hump over the
    whole length) and "flat" (attack, hold, release)."""
    if kind == "swell":
        return [math.sin(math.pi * (i + 0.5) / n) ** 2 for i in range(n)]
    if kind == "flat":
        return _envelope(sr, n, attack, 0.0, release)
    return _envelope(sr, n, attack, decay, release)


def crackle(rng, sr, n, rate, click_ms=3.0, regular=False, jitter=0.15):
    """A stream of tiny noise clicks, `rate` per second: paper and plastic rustle, applause, printer ticks."""
    out = [0.0] * n
    click_n = max(2, int(click_ms * sr / 1000.0))
    t = 0.0
    period = sr / rate
    while True:
        gap = period * (1.0 + rng.uniform(-jitter, jitter)) if regular else rng.expovariate(1.0) * period
        t += gap
        start = int(t)
        if start >= n:
            break
        level = rng.uniform(0.5, 1.0) if regular else rng.uniform(0.15, 1.0)
        for k in range(min(click_n, n - start)):
            out[start + k] += level * rng.uniform(-1.0, 1.0) * (1.0 - k / click_n) ** 2
    return out


_COMBS_MS = (29.7, 37.1, 41.1, 43.7)
_ALLPASS_MS = (5.0, 1.7)


def reverb(x, sr, room=0.7, damp=0.35, wet=0.2, circular=False, spread_ms=0.0, dry=1.0):
    """A small Schroeder reverb (four damped combs, two all-passes); returns `dry` times the input plus `wet`
    times the tail.
    Without `circular` the caller leaves room for the tail at the end of `x`."""
    n = len(x)
    src = x + x if circular else x
    total = len(src)
    acc = [0.0] * total
    for ms in _COMBS_MS:
        d = int((ms + spread_ms) * sr / 1000.0)
        buf = [0.0] * d
        j = 0
        store = 0.0
        for i in range(total):
            y = buf[j]
            store = y * (1.0 - damp) + store * damp
            buf[j] = src[i] + store * room
            acc[i] += y
            j += 1
            if j == d:
                j = 0
    for ms in _ALLPASS_MS:
        d = int((ms + spread_ms * 0.3) * sr / 1000.0)
        buf = [0.0] * d
        j = 0
        for i in range(total):
            b = buf[j]
            v = acc[i]
            buf[j] = v + b * 0.5
            acc[i] = b - v * 0.5
            j += 1
            if j == d:
                j = 0
    tail = acc[n:] if circular else acc
    scale = wet * 0.25
    return [dry * x[i] + scale * tail[i] for i in range(n)]


class Track:
    """A mono mix bus. A circular track has a fixed length and wraps what is added past its end to its start;
    a plain one grows to hold whatever is added."""

    def __init__(self, sr, length, circular=False):
        self.sr = sr
        self.circular = circular
        self.data = [0.0] * length

    def add(self, start_seconds, samples, gain=1.0):
        start = int(round(start_seconds * self.sr))
        data = self.data
        if self.circular:
            n = len(data)
            for k, v in enumerate(samples):
                data[(start + k) % n] += gain * v
            return
        end = start + len(samples)
        if end > len(data):
            data.extend([0.0] * (end - len(data)))
        for k, v in enumerate(samples):
            data[start + k] += gain * v


def peak(x):
    return max((abs(v) for v in x), default=0.0)


def rms(x):
    return math.sqrt(sum(v * v for v in x) / len(x)) if x else 0.0


def loudest_window_rms(x, sr, window=0.05):
    """The RMS of the loudest 50 ms: the level a short effect is heard at, whatever its length."""
    w = max(1, int(window * sr))
    if len(x) <= w:
        return rms(x)
    squares = [v * v for v in x]
    running = sum(squares[:w])
    best = running
    for i in range(w, len(x)):
        running += squares[i] - squares[i - w]
        if running > best:
            best = running
    return math.sqrt(max(best, 0.0) / w)


def fade_edges(x, sr, fade_in=0.002, fade_out=0.01):
    n = len(x)
    a = min(n, max(1, int(fade_in * sr)))
    b = min(n, max(1, int(fade_out * sr)))
    for i in range(a):
        x[i] *= i / a
    for i in range(b):
        x[n - 1 - i] *= i / b
    return x


def trim_tail(x, sr, floor_db=-60.0, keep=0.02):
    """Drops the inaudible end of a ringing tail, keeping `keep` seconds past the last audible sample."""
    floor = db_to_gain(floor_db) * (peak(x) or 1.0)
    last = len(x) - 1
    while last > 0 and abs(x[last]) < floor:
        last -= 1
    return x[: min(len(x), last + 1 + int(keep * sr))]


def seeded(name, salt=0):
    """A generator seeded from a clip name, so every clip has its own but always the same randomness."""
    value = 2166136261
    for ch in f"{name}#{salt}".encode():
        value = ((value ^ ch) * 16777619) & 0xFFFFFFFF
    return random.Random(value)
