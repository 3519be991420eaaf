#!/usr/bin/env python3
"""Makes every sound clip of the game from sounds.json into content/audio/<name>.ogg, then checks them all.

    python3 tools/sounds/generate.py              regenerate every clip, then check
    python3 tools/sounds/generate.py pop logo     regenerate only these, then check everything
    python3 tools/sounds/generate.py --check      only check what is there

Effects, music and the store ambience are synthesised here (see synth.py, effects.py, music.py); voice lines
are spoken by espeak-ng and warmed up by sox. sox also encodes the Ogg Vorbis files, in its repeatable mode,
so the same sounds.json always gives byte-identical clips. Needs python3, espeak-ng and sox with Ogg support
(Debian: apt-get install espeak-ng sox libsox-fmt-all).
"""

import argparse
import array
import concurrent.futures
import json
import os
import shutil
import subprocess
import sys
import tempfile
import wave

HERE = os.path.dirname(os.path.abspath(__file__))
# Keeps the tool folder free of __pycache__, which nothing ignores.
sys.dont_write_bytecode = True
sys.path.insert(0, HERE)

import effects  # noqa: E402
import music  # noqa: E402
import synth  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(HERE))
SOUNDS = os.path.join(HERE, "sounds.json")
DEFAULT_OUT = os.path.join(ROOT, "content", "audio")

# Per kind: sample rate, channels, Vorbis quality, loudness target (dBFS) and what the check accepts.
# Effects and voices are levelled on their loudest 50 ms, music and ambience on their whole-loop RMS,
# so a click and a long chime sound equally loud and the loops sit well below both.
FORMATS = {
    "effect": {"rate": 22050, "channels": 1, "quality": 3, "loudness": -14.0, "measure": "window",
               "seconds": (0.05, 3.5), "max_bytes": 30_000},
    "voice": {"rate": 22050, "channels": 1, "quality": 3, "loudness": -14.0, "measure": "window",
              "seconds": (0.5, 6.0), "max_bytes": 30_000},
    "music": {"rate": 32000, "channels": 2, "quality": 3, "loudness": -20.0, "measure": "rms",
              "seconds": (8.0, 40.0), "max_bytes": 400_000},
    "ambience": {"rate": 22050, "channels": 1, "quality": 2, "loudness": -30.0, "measure": "rms",
                 "seconds": (8.0, 40.0), "max_bytes": 400_000},
}
PEAK_CEILING_DB = -2.0
DECODED_PEAK_LIMIT_DB = -0.1
SILENCE_DB = -45.0

# espeak-ng voices: a clear female narrator without the breathy variants' hiss, and a warmer customer.
VOICES = {
    "narrator": {"voice": "en-us+f4", "speed": 145, "pitch": 58},
    "customer": {"voice": "en-us+m3", "speed": 150, "pitch": 62},
}
# Warmth: cut the rumble and the buzzy top of the formant synthesiser, lift the body a little, even out the
# syllables and put the voice in a small soft room.
VOICE_SOX_EFFECTS = [
    "highpass", "90", "lowpass", "7000", "equalizer", "3200", "1.2q", "-3", "bass", "+3", "180",
    "compand", "0.01,0.2", "6:-70,-70,-30,-20,0,-8", "-2", "-90", "0.01",
    "reverb", "18", "60", "25", "100", "0", "-10",
]


def main():
    parser = argparse.ArgumentParser(description="Regenerate the game's sound clips from sounds.json.")
    parser.add_argument("names", nargs="*", help="only these clips (default: every clip)")
    parser.add_argument("--check", action="store_true", help="only check the clips, do not regenerate")
    parser.add_argument("--out", default=DEFAULT_OUT, help="output folder (default: content/audio)")
    parser.add_argument("--jobs", type=int, default=os.cpu_count() or 1, help="clips made at once")
    args = parser.parse_args()

    catalogue = load_catalogue()
    unknown = [n for n in args.names if n not in catalogue]
    if unknown:
        sys.exit(f"not in sounds.json: {', '.join(unknown)}")
    require_tools()
    if not args.check:
        os.makedirs(args.out, exist_ok=True)
        names = args.names or list(catalogue)
        with concurrent.futures.ProcessPoolExecutor(max_workers=max(1, args.jobs)) as pool:
            futures = {pool.submit(make_clip, n, catalogue[n], args.out): n for n in names}
            for future in concurrent.futures.as_completed(futures):
                future.result()
    sys.exit(0 if check(catalogue, args.out) else 1)


def load_catalogue():
    with open(SOUNDS, encoding="utf-8") as f:
        catalogue = json.load(f)
    for name, entry in catalogue.items():
        kind = entry.get("kind")
        if kind not in FORMATS:
            sys.exit(f"{name}: kind {kind!r} is none of {', '.join(FORMATS)}")
        if kind == "voice" and (not entry.get("text") or entry.get("voice") not in VOICES):
            sys.exit(f"{name}: a voice line needs a text and one of the voices {', '.join(VOICES)}")
        if kind != "voice" and "recipe" not in entry:
            sys.exit(f"{name}: a {kind} needs a recipe")
    return catalogue


def require_tools():
    missing = [tool for tool in ("sox", "espeak-ng") if shutil.which(tool) is None]
    if missing:
        sys.exit(f"missing {', '.join(missing)}: apt-get install espeak-ng sox libsox-fmt-all")


def make_clip(name, entry, out_dir):
    """Renders one clip to samples, levels it and encodes it to <out_dir>/<name>.ogg."""
    kind = entry["kind"]
    fmt = FORMATS[kind]
    rate = fmt["rate"]
    with tempfile.TemporaryDirectory(prefix=f"sound-{name}-") as tmp:
        if kind == "voice":
            channels = [speak(entry, rate, tmp)]
        elif kind == "music":
            left, right, _ = music.render(name, entry["recipe"], rate)
            channels = [left, right]
        elif kind == "ambience":
            channels = [effects.render(name, entry["recipe"], rate, loop_seconds=entry["recipe"]["duration"])]
        else:
            channels = [synth.fade_edges(effects.render(name, entry["recipe"], rate), rate)]
        target = entry.get("loudness_db", fmt["loudness"]) + entry.get("recipe", {}).get("gain_db", 0.0)
        channels = level(channels, rate, fmt["measure"], target)
        wav = os.path.join(tmp, name + ".wav")
        write_wav(wav, channels, rate)
        run(["sox", "-R", wav, "-C", str(fmt["quality"]), os.path.join(out_dir, name + ".ogg")])
    print(f"made {name}", flush=True)


def speak(entry, rate, tmp):
    """Speaks the line with espeak-ng, warms it with sox, trims the silence round it and leaves a short breath."""
    voice = VOICES[entry["voice"]]
    raw = os.path.join(tmp, "spoken.wav")
    warm = os.path.join(tmp, "warm.wav")
    run(["espeak-ng", "-v", voice["voice"], "-s", str(voice["speed"]), "-p", str(voice["pitch"]),
         "-w", raw, entry["text"]])
    run(["sox", "-R", raw, "-r", str(rate), "-c", "1", "-b", "16", warm] + VOICE_SOX_EFFECTS)
    samples = read_wav(warm)
    floor = synth.db_to_gain(-50.0) * (synth.peak(samples) or 1.0)
    first = next((i for i, v in enumerate(samples) if abs(v) > floor), 0)
    last = len(samples) - next((i for i, v in enumerate(reversed(samples)) if abs(v) > floor), 0)
    lead = [0.0] * int(0.04 * rate)
    tail = [0.0] * int(0.12 * rate)
    return synth.fade_edges(lead + samples[first:last] + tail, rate, 0.005, 0.02)


def level(channels, rate, measure, target_db):
    """Scales every channel by one gain so the clip meets its loudness target without passing the peak ceiling."""
    mixed = channels[0] if len(channels) == 1 else [sum(v) / len(channels) for v in zip(*channels)]
    loudness = synth.loudest_window_rms(mixed, rate) if measure == "window" else synth.rms(mixed)
    peak = max(synth.peak(c) for c in channels)
    if loudness <= 0.0 or peak <= 0.0:
        raise ValueError("the clip is silent")
    gain = min(synth.db_to_gain(target_db) / loudness, synth.db_to_gain(PEAK_CEILING_DB) / peak)
    return [[gain * v for v in c] for c in channels]


def write_wav(path, channels, rate):
    frames = array.array("h")
    for frame in zip(*channels):
        for v in frame:
            frames.append(max(-32767, min(32767, int(round(v * 32767.0)))))
    if sys.byteorder == "big":
        frames.byteswap()
    with wave.open(path, "wb") as w:
        w.setnchannels(len(channels))
        w.setsampwidth(2)
        w.setframerate(rate)
        w.writeframes(frames.tobytes())


def read_wav(path):
    with wave.open(path, "rb") as w:
        if w.getsampwidth() != 2 or w.getnchannels() != 1:
            raise ValueError(f"{path}: expected 16-bit mono")
        data = array.array("h", w.readframes(w.getnframes()))
    if sys.byteorder == "big":
        data.byteswap()
    return [v / 32768.0 for v in data]


def run(command):
    result = subprocess.run(command, capture_output=True, text=True)
    if result.returncode != 0:
        raise RuntimeError(f"{' '.join(command)} failed: {result.stderr.strip()}")
    return result.stdout


def decode(path):
    """The clip's samples as floats, channels interleaved, decoded by sox; and its rate and channel count."""
    rate = int(run(["soxi", "-r", path]).strip())
    channels = int(run(["soxi", "-c", path]).strip())
    raw = subprocess.run(["sox", "-R", path, "-t", "raw", "-e", "floating-point", "-b", "32", "-"],
                         capture_output=True, check=True).stdout
    samples = array.array("f")
    samples.frombytes(raw)
    if sys.byteorder == "big":
        samples.byteswap()
    return samples, rate, channels


def check(catalogue, out_dir):
    """Decodes every clip and checks its format, length, size, peak, loudness and, for loops, the seam."""
    problems = []
    rows = []
    for name, entry in catalogue.items():
        kind = entry["kind"]
        fmt = FORMATS[kind]
        path = os.path.join(out_dir, name + ".ogg")
        if not os.path.exists(path):
            problems.append(f"{name}: {path} is missing")
            continue
        if run(["soxi", "-t", path]).strip() != "vorbis":
            problems.append(f"{name}: not Ogg Vorbis")
        seconds = float(run(["soxi", "-D", path]).strip())
        size = os.path.getsize(path)
        samples, rate, channels = decode(path)
        mono = [sum(samples[i:i + channels]) / channels for i in range(0, len(samples), channels)]
        peak_db = synth.gain_to_db(max(abs(v) for v in samples))
        loud_db = synth.gain_to_db(synth.loudest_window_rms(mono, rate) if fmt["measure"] == "window"
                                   else synth.rms(mono))
        low, high = fmt["seconds"]
        if not low <= seconds <= high:
            problems.append(f"{name}: {seconds:.2f} s is outside {low}..{high} s for a {kind}")
        if rate != fmt["rate"] or channels != fmt["channels"]:
            problems.append(f"{name}: {rate} Hz x {channels} instead of {fmt['rate']} Hz x {fmt['channels']}")
        if size > fmt["max_bytes"]:
            problems.append(f"{name}: {size} bytes, over {fmt['max_bytes']}")
        if peak_db >= DECODED_PEAK_LIMIT_DB:
            problems.append(f"{name}: peak {peak_db:.2f} dBFS clips")
        if loud_db < (SILENCE_DB if kind != "ambience" else SILENCE_DB - 10):
            problems.append(f"{name}: loudness {loud_db:.1f} dBFS is as good as silent")
        seam = ""
        if kind in ("music", "ambience"):
            ratio = seam_ratio(samples, channels)
            seam = f"{ratio:.2f}"
            if ratio > 4.0:
                problems.append(f"{name}: the loop jumps at its seam ({ratio:.1f} times a normal step)")
        rows.append((name, kind, seconds, rate, channels, size, peak_db, loud_db, seam))
    listed = set(catalogue)
    for file in sorted(os.listdir(out_dir)) if os.path.isdir(out_dir) else []:
        stem, ext = os.path.splitext(file)
        if ext == ".ogg" and stem not in listed:
            problems.append(f"{file}: not in sounds.json (stale?)")
    print_table(rows)
    for p in problems:
        print("PROBLEM " + p)
    total = sum(r[5] for r in rows)
    print(f"{len(rows)} clips, {total / 1024:.0f} KiB; {len(problems)} problems")
    return not problems


def seam_ratio(samples, channels):
    """How big the step from the last frame back to the first is, against the mean step inside the clip."""
    worst = 0.0
    for c in range(channels):
        ch = samples[c::channels]
        steps = sum(abs(ch[i + 1] - ch[i]) for i in range(len(ch) - 1)) / max(1, len(ch) - 1)
        worst = max(worst, abs(ch[0] - ch[-1]) / max(steps, 1e-9))
    return worst


def print_table(rows):
    print(f"{'name':24} {'kind':8} {'seconds':>7} {'Hz':>6} {'ch':>2} {'bytes':>7} {'peak dB':>7} "
          f"{'loud dB':>7} {'seam':>5}")
    for name, kind, seconds, rate, channels, size, peak_db, loud_db, seam in rows:
        print(f"{name:24} {kind:8} {seconds:7.2f} {rate:6} {channels:2} {size:7} {peak_db:7.1f} "
              f"{loud_db:7.1f} {seam:>5}")


if __name__ == "__main__":
    main()
