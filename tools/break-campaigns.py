#!/usr/bin/env python3
"""Tries to break the Release build the way a careless world would, and prints what happened.

Three campaigns, each a number of independent runs of the real program in a fresh data folder:
  kills    a headless autoplay run killed with SIGKILL at a random moment (around its saves),
           then started again;
  saves    one or both save files damaged at random (cut short, bytes flipped, lone surrogate
           escapes, wrong types, a folder or FIFO in the file's place, oversize, ...), then one start;
  configs  one cell or part of assets/data.json damaged at random, then a short autoplay run.

Every run is one row of the table: clean (ran, nothing to say), clear error (a warning that names
the damaged file, or one [error] line and exit 1 for data.json), crash (any other exit), hang
(timeout), lost progress (a completed save was there, the next start did not have it), silent
reset (state went back with no word).

Run by hand, not by CI:  python3 tools/break-campaigns.py [--kills 300 --saves 3000 --configs 500]
It builds nothing: run `dotnet build -c Release src/OrbitPop` first.
"""
import argparse
import concurrent.futures
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
BUILD = os.path.join(ROOT, "src/OrbitPop/bin/Release/net10.0")
OUTCOMES = ["clean", "clear error", "crash", "hang", "lost progress", "silent reset"]
TIMEOUT = 30

GOOD = {
    "game_level": 7, "power_level": 3, "coin_level": 2, "offline_level": 1, "speed_level": 4,
    "coin_sum": 1234.5, "max_score": 321, "offline_time": 0, "play_num": 11, "language": 10,
    "home_ad_num": 1, "last_home_ad_time": "01/01/0001 00:00:00", "cannon_id": 1, "audio_open": 1,
    "cannon_unlock_list": [1, 2],
}


def run(build, args, data_dir, timeout=TIMEOUT, kill_after=None):
    """Runs the program; returns (exit code or 'hang' or 'killed', output)."""
    cmd = ["dotnet", os.path.join(build, "OrbitPop.dll")] + args + ["--data-dir", data_dir]
    proc = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, env=dict(os.environ, DISPLAY=""))
    try:
        out, _ = proc.communicate(timeout=kill_after if kill_after is not None else timeout)
        return proc.returncode, out.decode("utf-8", "replace")
    except subprocess.TimeoutExpired:
        proc.kill()
        out, _ = proc.communicate()
        return ("killed" if kill_after is not None else "hang"), out.decode("utf-8", "replace")


def read_save(path):
    """The save at path as a dict, or None when it is missing or not a readable object."""
    try:
        with open(path, "rb") as f:
            value = json.loads(f.read().decode("utf-8"))
        return value if isinstance(value, dict) else None
    except (OSError, ValueError):
        return None


def progress(save):
    try:
        return (int(save["game_level"]), int(save["play_num"]))
    except (KeyError, TypeError, ValueError):
        return None


def good_text(**changes):
    doc = dict(GOOD, offline_time=int(time.time() * 1000) - 3_600_000)
    doc.update(changes)
    return json.dumps(doc, separators=(",", ":"))


def crashed(code, out):
    bad = code not in (0, 1) or "Unhandled exception" in out or "   at " in out
    if bad:
        tail = [line for line in out.splitlines() if line.startswith(("[error]", "crash", "Unhandled", "   at "))][:6]
        print("crash (exit %s): %s" % (code, " | ".join(tail)), file=sys.stderr)
    return bad


def reopen(build, folder):
    """Starts the game again on the folder: (failure or None, its output, the progress it saved)."""
    code, out = run(build, ["--headless", "--frames", "3"], folder)
    if code == "hang":
        return "hang", out, None
    if crashed(code, out):
        return "crash", out, None
    return None, out, progress(read_save(os.path.join(folder, "data.dat")))


# ---------------------------------------------------------------- kills

def kill_trial(build, rng):
    folder = tempfile.mkdtemp(prefix="orbitpop-kill-")
    try:
        # A first run leaves completed saves behind; the killed one plays on from them.
        code, out = run(build, ["--headless", "--autoplay", "--seed", str(rng.randrange(1000)), "--frames", str(rng.randrange(600, 3000))], folder)
        if crashed(code, out):
            return "crash"
        before = [progress(read_save(os.path.join(folder, n))) for n in ("data.dat", "data_bak.dat")]
        completed = max((p for p in before if p), default=None)
        code, out = run(build, ["--headless", "--autoplay", "--seed", str(rng.randrange(1000)), "--frames", "100000"], folder,
                        kill_after=rng.uniform(0.25, 2.5))
        if code not in ("killed", 0):
            return "crash"
        failure, out, after = reopen(build, folder)
        if failure:
            return failure
        if completed and (after is None or after < completed):
            return "lost progress"
        return "clear error" if "[error]" in out or "is damaged" in out else "clean"
    finally:
        shutil.rmtree(folder, ignore_errors=True)


# ---------------------------------------------------------------- saves

def mutate_text(text, rng):
    kind = rng.randrange(12)
    mutated = mutation(text, rng, kind)
    return mutated, kind


def mutation(text, rng, kind):
    data = text.encode("utf-8")
    if kind == 0:
        return data[: rng.randrange(len(data))]
    if kind == 1:
        b = bytearray(data)
        for _ in range(rng.randrange(1, 4)):
            b[rng.randrange(len(b))] = rng.randrange(256)
        return bytes(b)
    if kind == 2:
        key = rng.choice(list(GOOD))
        return text.replace('"' + key + '":', '"' + key + '":"\\ud800",' + '"x' + key + '":', 1).encode()
    if kind == 3:
        key = rng.choice(list(GOOD))
        junk = rng.choice(['"six"', "[1]", "{}", "null", "true", "-1", "1e300", "2147483648", '"NaN"', '"\\udc00x"', '""', "1.5"])
        doc = json.loads(text)
        doc[key] = json.loads(junk)
        return json.dumps(doc, separators=(",", ":")).encode()
    if kind == 4:
        doc = json.loads(text)
        doc.pop(rng.choice(list(GOOD)))
        return json.dumps(doc).encode()
    if kind == 5:
        return b"\xef\xbb\xbf" + data
    if kind == 6:
        return data.replace(b"0", b"\xc3", 1)
    if kind == 7:
        return b'{"a":' + b"[" * 10000 + b"]" * 10000 + b"}"
    if kind == 8:
        return rng.choice([b"", b"null", b"[]", b'"x"', b"42", b"\x00" * 64])
    if kind == 9:
        return data + b" " * (1 << 20)
    if kind == 10:
        return "special"
    return data + rng.choice([b"}", b",", b'{"game_level":1}'])


def place(path, mutated, rng):
    if mutated == "special":
        choice = rng.randrange(3)
        if choice == 0:
            os.mkdir(path)
        elif choice == 1:
            os.mkfifo(path)
        else:
            os.symlink("/dev/zero", path)
        return
    with open(path, "wb") as f:
        f.write(mutated)


def save_trial(build, rng):
    folder = tempfile.mkdtemp(prefix="orbitpop-save-")
    try:
        text = good_text()
        which = rng.choice(["data.dat", "data_bak.dat", "both"])
        intact = None
        kinds = []
        for name in ("data.dat", "data_bak.dat"):
            path = os.path.join(folder, name)
            if which in (name, "both"):
                mutated, kind = mutate_text(text, rng)
                kinds.append(kind)
                place(path, mutated, rng)
            else:
                with open(path, "w") as f:
                    f.write(text)
                intact = name
        failure, out, after = reopen(build, folder)
        if failure:
            return failure
        warned = "is damaged" in out or "[warning] save:" in out
        if intact and (after is None or after < progress(GOOD)):
            print("lost progress: mutation %s of %s, intact %s, loaded %s" % (kinds, which, intact, after), file=sys.stderr)
            return "lost progress"
        if after != progress(GOOD) and not warned:
            return "silent reset"
        return "clear error" if warned else "clean"
    finally:
        shutil.rmtree(folder, ignore_errors=True)


# ---------------------------------------------------------------- configs

def mutate_config(doc, rng):
    table = rng.choice(sorted(doc))
    if rng.random() < 0.1:
        kind = rng.randrange(3)
        if kind == 0:
            del doc[table]
        elif kind == 1 and doc[table].get("data"):
            doc[table]["data"].pop(rng.randrange(len(doc[table]["data"])))
        else:
            doc[table]["header"] = doc[table]["header"][:-1]
        return json.dumps(doc)
    rows = doc[table].get("data") or [[]]
    row = rng.choice(rows)
    if row:
        row[rng.randrange(len(row))] = rng.choice(
            ["-1", "0", "2147483647", "-2147483648", "99999999999", "NaN", "abc", "", "1.5", "5", "7", "1,2", ",", "1e9", "\u0000"])
    return json.dumps(doc, ensure_ascii=False)


def config_trial(build, rng, pristine):
    copy = tempfile.mkdtemp(prefix="orbitpop-conf-build-")
    folder = tempfile.mkdtemp(prefix="orbitpop-conf-")
    try:
        # Hard links: the build is large, and only the document differs.
        shutil.copytree(build, copy, dirs_exist_ok=True, symlinks=True, copy_function=os.link)
        os.remove(os.path.join(copy, "assets/data.json"))
        with open(os.path.join(copy, "assets/data.json"), "w", encoding="utf-8") as f:
            f.write(mutate_config(json.loads(pristine), rng) if rng.random() > 0.02 else pristine[: rng.randrange(len(pristine))])
        code, out = run(copy, ["--headless", "--autoplay", "--seed", "1", "--frames", "1500"], folder)
        if code == "hang":
            return "hang"
        if code == 1 and sum(line.startswith("[error]") for line in out.splitlines()) == 1:
            return "clear error"
        if code != 0 or crashed(code, out):
            return "crash"
        return "clear error" if "[warning] data.json" in out or "[error]" in out else "clean"
    finally:
        shutil.rmtree(copy, ignore_errors=True)
        shutil.rmtree(folder, ignore_errors=True)


def campaign(name, count, trial, jobs, seed):
    counts = dict.fromkeys(OUTCOMES, 0)
    with concurrent.futures.ThreadPoolExecutor(jobs) as pool:
        for outcome in pool.map(lambda i: trial(random.Random(seed * 100003 + i)), range(count)):
            counts[outcome] += 1
    return [name, count] + [counts[o] for o in OUTCOMES]


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--kills", type=int, default=300)
    parser.add_argument("--saves", type=int, default=3000)
    parser.add_argument("--configs", type=int, default=500)
    parser.add_argument("--jobs", type=int, default=4)
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--build", default=BUILD)
    a = parser.parse_args()
    if not os.path.exists(os.path.join(a.build, "OrbitPop.dll")):
        sys.exit("no OrbitPop.dll in " + a.build + ": run `dotnet build -c Release src/OrbitPop` first")
    with open(os.path.join(a.build, "assets/data.json"), encoding="utf-8") as f:
        pristine = f.read()
    rows = [
        campaign("kills", a.kills, lambda rng: kill_trial(a.build, rng), a.jobs, a.seed),
        campaign("saves", a.saves, lambda rng: save_trial(a.build, rng), a.jobs, a.seed),
        campaign("configs", a.configs, lambda rng: config_trial(a.build, rng, pristine), a.jobs, a.seed),
    ]
    header = ["campaign", "tried"] + OUTCOMES
    widths = [max(len(str(r[i])) for r in rows + [header]) for i in range(len(header))]
    for r in [header] + rows:
        print("  ".join(str(c).rjust(w) for c, w in zip(r, widths)))


if __name__ == "__main__":
    signal.signal(signal.SIGINT, signal.SIG_DFL)
    main()
