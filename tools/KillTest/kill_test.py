#!/usr/bin/env python3
"""Kills the real game with SIGKILL at random moments while it plays and saves, and checks every next start.

The game runs in an X display (Xvfb) and is played by real clicks: consent, then the debug menu's "Set Level", one level further
each time, which saves the progress and starts the game again in its process. After each kill, every profile must still be readable JSON, no profile may have
been set aside as damaged, and the saved progress may never go back. The next start must log no error.

Usage: kill_test.py [--rounds 200] [--display :33] [--seed 1] [--data DIR] [--program artifacts/bin/Desktop/debug/Vedudarer.dll]
"""
import argparse
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import time

# Window points of the controls, at the window's first size (518 x 922 client pixels for 540 x 960 asked for). The debug menu is
# scrolled to its end first, where its layout does not depend on the scene.
CONSENT_PLAY = (259, 650)
VERSION_LABEL = (259, 6)
DEBUG_MIDDLE = (259, 400)
SET_LEVEL_FIELD = (250, 374)
SET_LEVEL_BUTTON = (426, 374)
DEBUG_CLOSE = (107, 832)


def xdotool(display, *args):
    subprocess.run(["xdotool", *args], env={**os.environ, "DISPLAY": display}, check=False,
                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def window(display, deadline):
    while time.monotonic() < deadline:
        found = subprocess.run(["xdotool", "search", "--name", "Vedudarer"], env={**os.environ, "DISPLAY": display},
                               capture_output=True, text=True).stdout.split()
        if found:
            return found[0]
        time.sleep(0.1)
    return None


def click(display, wid, point):
    xdotool(display, "mousemove", "--window", wid, str(point[0]), str(point[1]), "click", "1")


def play(display, wid, until, rng, level):
    """Moves the player on a level at a time through the debug menu, which saves and restarts the game, until the kill comes."""
    steps = [
        lambda: (click(display, wid, CONSENT_PLAY), time.sleep(1)),
        lambda: click(display, wid, VERSION_LABEL),
        lambda: (xdotool(display, "mousemove", "--window", wid, *map(str, DEBUG_MIDDLE)),
                 xdotool(display, "click", "--repeat", "40", "--delay", "5", "5")),
        lambda: (click(display, wid, SET_LEVEL_FIELD), xdotool(display, "key", "ctrl+a"),
                 xdotool(display, "type", str(level[0]))),
        lambda: (click(display, wid, SET_LEVEL_BUTTON), level.__setitem__(0, level[0] + 1), time.sleep(2)),
        lambda: click(display, wid, DEBUG_CLOSE),
    ]
    while time.monotonic() < until:
        for step in steps:
            if time.monotonic() >= until:
                return
            step()
            time.sleep(rng.uniform(0.2, 0.8))


def read_profiles(folder):
    """The saved progress, or a message that says what is unreadable."""
    profiles = os.path.join(folder, "profiles")
    if not os.path.isdir(profiles):
        return {"passed": 0, "wins": 0}, None
    damaged = [name for name in os.listdir(profiles) if name.endswith(".bad")]
    if damaged:
        return None, f"profiles set aside as damaged: {damaged}"
    for name in os.listdir(profiles):
        if name.endswith(".json"):
            try:
                with open(os.path.join(profiles, name), encoding="utf-8") as file:
                    json.load(file)
            except (ValueError, OSError) as error:
                return None, f"{name} is unreadable: {error}"
    try:
        with open(os.path.join(profiles, "Common.json"), encoding="utf-8") as file:
            common = json.load(file)
        with open(os.path.join(profiles, "ProgressProfile.json"), encoding="utf-8") as file:
            progress = json.load(file)
    except FileNotFoundError:
        return {"passed": 0, "wins": 0}, None
    pending = 1 if progress.get("LevelPassNotApplied", {}).get("Value") else 0
    return {
        "passed": common["PassedLevels"]["Value"] + pending,
        "wins": progress["LevelPassedTotal"]["Value"],
    }, None


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--rounds", type=int, default=200)
    parser.add_argument("--display", default=":33")
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--data")
    parser.add_argument("--longest", type=float, default=20, help="the longest life of a round, in seconds")
    parser.add_argument("--program", default="artifacts/bin/Desktop/debug/Vedudarer.dll")
    arguments = parser.parse_args()

    rng = random.Random(arguments.seed)
    folder = arguments.data or tempfile.mkdtemp(prefix="kill-test-")
    shutil.rmtree(folder, ignore_errors=True)
    os.makedirs(folder)
    logs = tempfile.mkdtemp(prefix="kill-test-logs-")
    saved = {"passed": 0, "wins": 0}
    level = [2]
    failures = []
    started = time.monotonic()

    for round_number in range(1, arguments.rounds + 1):
        log_path = os.path.join(logs, f"{round_number}.log")
        with open(log_path, "w") as log:
            game = subprocess.Popen(["dotnet", arguments.program, "--data-dir", folder],
                                    env={**os.environ, "DISPLAY": arguments.display},
                                    stdout=log, stderr=subprocess.STDOUT)
        lifetime = rng.uniform(0.5, arguments.longest)
        until = time.monotonic() + lifetime
        wid = window(arguments.display, until)
        if wid is not None:
            time.sleep(min(2.5, max(0.0, until - time.monotonic())))
            play(arguments.display, wid, until, rng, level)
        if os.environ.get("KILL_TEST_SHOTS"):
            subprocess.run(["import", "-window", "root", os.path.join(logs, f"{round_number}.png")],
                           env={**os.environ, "DISPLAY": arguments.display})
        game.send_signal(signal.SIGKILL)
        game.wait()

        now, problem = read_profiles(folder)
        if problem is None and (now["passed"] < saved["passed"] or now["wins"] < saved["wins"]):
            problem = f"progress went back from {saved} to {now}"
        with open(log_path, encoding="utf-8", errors="replace") as log:
            # The debug menu's own buttons that throw on purpose may be hit when the menu is scrolled otherwise.
            errors = [line.strip() for line in log
                      if ("ERROR" in line or "Error:" in line or "Exception" in line)
                      and "Simple Exception" not in line and "Threaded Exception" not in line and "DiagnosticEntry" not in line]
        if errors:
            problem = (problem + "; " if problem else "") + "the log has errors: " + " | ".join(errors[:3])
        if problem:
            failures.append(f"round {round_number} (killed after {lifetime:.1f} s): {problem}")
            print(failures[-1], flush=True)
        else:
            saved = now

    seconds = time.monotonic() - started
    print(f"{arguments.rounds} kills in {seconds:.0f} s; {len(failures)} failed; saved progress at the end: "
          f"{saved['passed']} levels passed, {saved['wins']} wins; logs in {logs}")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
