#!/usr/bin/env python3
"""Kills the real game with SIGKILL at chosen and random moments while it plays and saves, and checks every next start.

The game runs in an X display (Xvfb) and is played by real clicks. Most rounds win a level: from the menu into the level,
the debug menu's "Complete Level", the win popup's "Continue", and the reward chest's "Claim" whenever the chest offers
itself. Such a round is killed on the win popup, or right after "Complete Level", "Continue" or "Claim", or at a random
moment. The other rounds move the player on a level at a time through the debug menu's "Set Level", which saves the
progress and starts the game again in its process.

After each kill, every profile must still be readable JSON, no profile may have been set aside as damaged, and the saved
progress may never go back. A win that showed its popup before the kill must be passed exactly once: the levels passed,
the wins and the game's own count of levels each one higher, and the chest one point fuller; a win whose popup had not
shown yet may be there or not, but whole. A claim must have emptied the chest and paid its rewards, or done neither. Each
move past a won level pays that level's rewards exactly once, in the same save: the one that Continue makes, or the next
start's when the game ended on the popup, so every reward shown on a popup is paid once, whenever the kill came. A last
start after the rounds applies a move that the last kill left open. The next start must log no error.

Usage: kill_test.py [--rounds 200] [--display :33] [--seed 1] [--data DIR] [--program artifacts/bin/Desktop/debug/Vedudarer.dll]
"""
import argparse
import hashlib
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import time
from collections import Counter

# Window points of the controls at 540 x 960 client pixels, scaled to the window's real size. The debug menu is scrolled to
# its end first, where its layout depends only on whether a level is playing.
BASE_SIZE = (540, 960)
CONSENT_PLAY = (270, 677)
VERSION_LABEL = (270, 6)
DEBUG_MIDDLE = (270, 416)
SET_LEVEL_FIELD = (260, 390)
SET_LEVEL_BUTTON = (444, 390)
DEBUG_CLOSE = (112, 867)
COMPLETE_LEVEL = (143, 141)
WIN_CONTINUE = (270, 725)
HOME_PLAY = (270, 775)
TASK_PLAY = (270, 660)
CHEST_OPEN = (270, 612)
CHEST_CLAIM = (270, 668)

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
with open(os.path.join(ROOT, "content", "Configs", "LevelBasedLevels.json"), encoding="utf-8") as levels:
    STORY, LOOP = (lambda catalogue: (catalogue["LevelsListStory"], catalogue["LevelsListLoop"]))(json.load(levels))
CHEST_CURRENCIES = ("shift", "swap")


class Killed(Exception):
    """The round's kill has been sent."""


class Round:
    """One life of the game: the clicks that play it, and the moment at which it is killed."""

    def __init__(self, display, folder, game, rng, target, until):
        self.display, self.folder, self.game, self.rng = display, folder, game, rng
        self.target, self.until = target, until
        self.wid, self.scale = None, (1.0, 1.0)
        self.moment = "at the end of the round"
        self.clicked_wins = 0
        self.claim_from = None
        self.claimed_after_win = False
        self.shown_level, self.wallet, self.rewards_paid = None, "unchecked", 0

    def xdotool(self, *args):
        subprocess.run(["xdotool", *args], env={**os.environ, "DISPLAY": self.display}, check=False,
                       stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)

    def find_window(self):
        while time.monotonic() < self.until:
            found = subprocess.run(["xdotool", "search", "--name", "Vedudarer"],
                                   env={**os.environ, "DISPLAY": self.display}, capture_output=True, text=True).stdout.split()
            if found:
                self.wid = found[0]
                geometry = subprocess.run(["xdotool", "getwindowgeometry", "--shell", self.wid],
                                          env={**os.environ, "DISPLAY": self.display}, capture_output=True,
                                          text=True).stdout
                size = dict(line.split("=", 1) for line in geometry.split() if "=" in line)
                if "WIDTH" in size:
                    self.scale = (int(size["WIDTH"]) / BASE_SIZE[0], int(size["HEIGHT"]) / BASE_SIZE[1])
                return True
            time.sleep(0.1)
        return False

    def point(self, where):
        return str(round(where[0] * self.scale[0])), str(round(where[1] * self.scale[1]))

    def click(self, where):
        self.xdotool("mousemove", "--window", self.wid, *self.point(where), "click", "1")

    def kill(self, moment, longest):
        """Kills the game a random moment of at most that many seconds from now."""
        self.sleep(self.rng.uniform(0, longest))
        self.moment = moment
        self.game.send_signal(signal.SIGKILL)
        raise Killed()

    def sleep(self, seconds):
        end = min(self.until, time.monotonic() + seconds)
        while time.monotonic() < end:
            time.sleep(min(0.05, end - time.monotonic()))
        if time.monotonic() >= self.until:
            self.moment = "at a random moment"
            self.game.send_signal(signal.SIGKILL)
            raise Killed()

    def events(self):
        return outside_events(self.folder)

    def wait_for(self, name, seconds, after=0):
        """Waits until the game's record holds one more event of that name than it held before."""
        end = time.monotonic() + seconds
        while time.monotonic() < end:
            if sum(1 for event in self.events()[after:] if event == name) > 0:
                return True
            self.sleep(0.1)
        return False

    def open_debug_menu_at_its_end(self):
        self.click(VERSION_LABEL)
        self.sleep(1)
        self.xdotool("mousemove", "--window", self.wid, *self.point(DEBUG_MIDDLE))
        self.xdotool("click", "--repeat", "40", "--delay", "5", "5")
        self.sleep(0.5)

    def set_level(self, level):
        """The older way on: the debug menu's "Set Level", which saves and starts the game again."""
        while True:
            self.open_debug_menu_at_its_end()
            self.click(SET_LEVEL_FIELD)
            self.xdotool("key", "ctrl+a")
            self.xdotool("type", str(level[0]))
            self.click(SET_LEVEL_BUTTON)
            level[0] += 1
            self.sleep(self.rng.uniform(1.5, 3))

    def started(self):
        """Waits for the first module, giving consent while the profile holds none. Nothing is sent out before it."""
        deadline = time.monotonic() + 20
        asked = time.monotonic() + 2.5
        while time.monotonic() < deadline:
            events = self.events()
            if "scene_load:Menu" in events or "scene_load:Gameplay" in events:
                self.sleep(1.2)
                return
            if not events and time.monotonic() > asked and not has_consent(self.folder):
                self.click(CONSENT_PLAY)
                asked = time.monotonic() + 2
            self.sleep(0.3)

    def claim_if_offered(self, seen):
        """The chest offers itself on arrival in the menu when it is full."""
        if not self.wait_for("progress_chest", 1.5, after=seen):
            return
        self.sleep(1.8)
        self.click(CHEST_OPEN)
        self.sleep(1.2)
        self.claim_from = read_profiles(self.folder)[0]
        self.claimed_after_win = self.clicked_wins > 0
        self.click(CHEST_CLAIM)
        if self.target == "claim" or self.rng.random() < 0.6:
            self.kill("right after Claim", 0.25)
        self.sleep(2)

    def win_one_level(self):
        self.started()
        scenes = [event for event in self.events() if event.startswith("scene_load:")]
        if scenes and scenes[-1] == "scene_load:Menu":
            self.claim_if_offered(0)
            seen = len(self.events())
            self.click(HOME_PLAY)
            if self.wait_for("task_screen_open", 1.5, after=seen):
                self.sleep(1)
                self.click(TASK_PLAY)
            if not self.wait_for("scene_load:Gameplay", 8, after=seen):
                return
        self.wait_for("level_open", 5)
        self.sleep(1.5)

        seen = len(self.events())
        self.open_debug_menu_at_its_end()
        self.clicked_wins += 1
        self.click(COMPLETE_LEVEL)
        if self.target == "complete":
            self.kill("right after Complete Level", 1.5)
        if not self.wait_for("win_screen_open", 8, after=seen):
            self.kill("after a win that did not show", 1)
        if self.target == "popup":
            self.kill("on the win popup", 2.5)
        self.sleep(self.rng.uniform(1, 2))

        seen = len(self.events())
        self.click(WIN_CONTINUE)
        if self.target == "continue":
            self.kill("right after Continue", 0.25)
        if self.wait_for("scene_load:Menu", 8, after=seen):
            self.sleep(1)
            self.claim_if_offered(seen)
        self.kill("after the round's last click", 1)


def outside_events(folder):
    """The names of the analytics events that this run of the game has sent, a scene's load with the scene's name."""
    names = []
    try:
        with open(os.path.join(folder, "outside-services.jsonl"), encoding="utf-8", errors="replace") as file:
            for line in file:
                try:
                    entry = json.loads(line)
                except ValueError:
                    continue
                arguments = entry.get("arguments")
                if entry.get("service") != "appmetrica" or entry.get("call") != "event" or not isinstance(arguments, dict):
                    continue
                name = arguments.get("name")
                scene = (arguments.get("parameters") or {}).get("scene")
                names.append(f"{name}:{scene}" if scene else name)
    except OSError:
        pass
    return names


def has_consent(folder):
    try:
        return bool((read_json(os.path.join(folder, "profiles"), "Common.json").get("Gdpr") or {}).get("Value"))
    except (ValueError, OSError):
        return False


def read_json(profiles, name):
    path = os.path.join(profiles, name)
    if not os.path.exists(path):
        return {}
    with open(path, encoding="utf-8") as file:
        return json.load(file)


def read_journal(profiles):
    """The sections of a save of them all that stands in the journal, by their files' names; None when none stands whole.

    The layout: "PROFILES", the layout's version, then each section's name and text, each after its length, and a SHA-256
    of all that comes before it.
    """
    path = os.path.join(profiles, "journal.bin")
    if os.path.islink(path) or not os.path.isfile(path):
        return None
    with open(path, "rb") as file:
        data = file.read()
    body, checksum = data[:-32], data[-32:]
    if len(data) < 44 or not data.startswith(b"PROFILES") or int.from_bytes(data[8:12], "little") != 1 \
            or hashlib.sha256(body).digest() != checksum:
        return None
    sections, at = {}, 12
    while at < len(body):
        texts = []
        for _ in range(2):
            length = int.from_bytes(body[at:at + 4], "little")
            texts.append(body[at + 4:at + 4 + length].decode("utf-8"))
            at += 4 + length
        sections[texts[0] + ".json"] = json.loads(texts[1])
    return sections


def read_profiles(folder):
    """The saved progress, as the next start reads it, or a message that says what is unreadable."""
    profiles = os.path.join(folder, "profiles")
    nothing = {"passed": 0, "story": 0, "wins": 0, "counted": 0, "chest": 0, "grade": 0, "wallet": {}, "pending": 0,
               "loop": 0}
    if not os.path.isdir(profiles):
        return nothing, None
    damaged = [name for name in os.listdir(profiles) if name.endswith(".bad")]
    if damaged:
        return None, f"profiles set aside as damaged: {damaged}"
    try:
        for name in os.listdir(profiles):
            if name.endswith(".json"):
                read_json(profiles, name)
    except (ValueError, OSError) as error:
        return None, f"{name} is unreadable: {error}"
    # A save that stands in the journal is the truth, whatever it has put in the files so far.
    journal = read_journal(profiles) or {}
    common, progress, general = (journal.get(name) or read_json(profiles, name)
                                 for name in ("Common.json", "ProgressProfile.json", "GeneralProfile.json"))

    def value(section, key):
        return (section.get(key) or {}).get("Value") or 0

    # In the loop the story's count stays at its end, and each pass draws another loop level.
    pending = 1 if value(progress, "LevelPassNotApplied") else 0
    # What a grant held back is paid at the next start, so it counts as the player's.
    held = common.get("WalletCache") or {}
    wallet = {name: ((balance or {}).get("Value") or 0) + (held.get(name) or 0)
              for name, balance in (common.get("Wallet") or {}).items()}
    return {
        "passed": min(value(common, "PassedLevels") + pending, len(STORY)),
        "story": value(common, "PassedLevels"),
        "loop": value(common, "RepeatLevel"),
        "wins": value(progress, "LevelPassedTotal"),
        "counted": general.get("CurrentLevel") or 0,
        "chest": value(common, "ProgressChestPoints"),
        "grade": value(common, "ProgressChestGrade"),
        "wallet": wallet,
        "pending": pending,
    }, None


class Chest:
    """The chest's rows as the game ships them: what each grade holds, and how many wins fill it."""

    def __init__(self):
        with open(os.path.join(ROOT, "content", "Campaigns", "Features.json"), encoding="utf-8") as file:
            rows = json.load(file)["progress_chest_config"]
        self.rows = sorted(rows, key=lambda row: row["progress_chest_grade"])

    def row(self, grade):
        return next((row for row in self.rows if row["progress_chest_grade"] == grade), self.rows[-1])

    def capacity(self, grade):
        return self.row(grade)["progress_chest_capacity"]

    def items(self, grade):
        return Counter({item["bonus"]: item["count"] for item in self.row(grade)["items"]})


def passes(before, won):
    """The levels that the moves since the saved state pass, in order: a move left open first, then the round's wins.

    None stands for a loop level that a start drew at random, which the saved states do not tell.
    """
    levels, story, loop = [], before["story"], before["loop"]
    for _ in range(before["pending"] + won):
        if story < len(STORY):
            levels.append(STORY[story])
            story += 1
        else:
            levels.append(LOOP[loop] if not levels and loop < len(LOOP) else None)
    return levels


def rewards_of(level):
    return Counter({reward["Id"]: reward["Count"] for reward in level["RewardsList"]})


def check_win_round(before, after, shown, play, chest):
    """What is wrong with the progress that a round of winning left, or None."""
    won = after["wins"] - before["wins"]
    if not shown <= won <= play.clicked_wins:
        return f"{shown} win(s) shown and {play.clicked_wins} asked for, but {won} counted: {before} -> {after}"
    if after["counted"] - before["counted"] != won:
        return f"the game's own count of levels is not moved exactly once: {before} -> {after}"
    if before["passed"] < len(STORY) and after["passed"] - before["passed"] != won:
        return f"the win is not passed exactly once: {before} -> {after}"
    # A loop level that the start still had to leave may be left for any other; one already left must stay or move once.
    if before["passed"] >= len(STORY) and not before["pending"]:
        moved = after["loop"] != before["loop"]
        if moved != bool(won and not after["pending"]) or (after["pending"] and not won):
            return f"the loop level is not left exactly once: {before} -> {after}"

    # The last grade stays when its chest is claimed, and only the emptied chest tells the claim.
    filled = min(chest.capacity(before["grade"]), before["chest"] + won)
    at_last_grade = before["grade"] >= len(chest.rows)
    claimed = after["grade"] == before["grade"] + 1 or (at_last_grade and play.claim_from and after["chest"] < filled)
    if after["grade"] not in (before["grade"], before["grade"] + 1) or (claimed and play.claim_from is None):
        return f"the chest's grade moved without a claim: {before} -> {after}"
    if claimed:
        expected = 0 if play.claimed_after_win else min(chest.capacity(after["grade"]), won)
        if after["chest"] != expected:
            return f"the chest was claimed but holds {after['chest']}, not {expected}: {before} -> {after}"
    elif after["chest"] != filled:
        return f"the chest is not counted once: {before} -> {after}"

    return check_wallet(before, after, won, claimed, play, chest)


def check_wallet(before, after, won, claimed, play, chest):
    """What is wrong with what the wallet was paid, or None. Each move made pays the rewards of the level it passes."""
    levels = passes(before, won)
    made = levels[:before["pending"] + won - after["pending"]]
    play.shown_level = levels[before["pending"]] if won else None
    if None in made or any(name not in before["wallet"] for name in CHEST_CURRENCIES):
        play.wallet = "unchecked"
        return None
    expected = Counter()
    if claimed:
        expected += chest.items(before["grade"])
    for level in made:
        expected += rewards_of(level)
    paid = {name: after["wallet"].get(name, 0) - before["wallet"].get(name, 0) for name in CHEST_CURRENCIES}
    if any(paid[name] != expected.get(name, 0) for name in CHEST_CURRENCIES):
        play.wallet = "wrong"
        return f"the wallet got {paid}, not {dict(expected)}: {before} -> {after}"
    play.wallet = "checked"
    play.rewards_paid = sum(sum(rewards_of(level).values()) for level in made)
    return None


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--rounds", type=int, default=200)
    parser.add_argument("--display", default=":33")
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--data")
    parser.add_argument("--longest", type=float, default=30, help="the longest life of a round, in seconds")
    parser.add_argument("--program", default="artifacts/bin/Desktop/debug/Vedudarer.dll")
    arguments = parser.parse_args()

    rng = random.Random(arguments.seed)
    chest = Chest()
    folder = arguments.data or tempfile.mkdtemp(prefix="kill-test-")
    shutil.rmtree(folder, ignore_errors=True)
    os.makedirs(folder)
    logs = tempfile.mkdtemp(prefix="kill-test-logs-")
    saved, _ = read_profiles(folder)
    level = [2]
    failures = []
    moments = Counter()
    shown_total = 0
    wallet_rounds = Counter()
    shown_rewards = Counter()
    paid = Counter()
    owed = 0
    started = time.monotonic()

    for round_number in range(1, arguments.rounds + 2):
        # The last start only makes the move that the last kill left open, and pays for it.
        target = "settle" if round_number > arguments.rounds else rng.choices(
            ["popup", "continue", "complete", "claim", "random", "set level"], weights=[30, 20, 20, 10, 15, 5])[0]
        # "Set Level" can't reach beyond the story, and never goes back.
        if target == "set level" and saved["passed"] >= 45:
            target = "random"
        level[0] = max(level[0], saved["passed"] + 2)
        log_path = os.path.join(logs, f"{round_number}.log")
        # The game empties its record of outside calls when it starts: what is read before then is the last run's.
        record = os.path.join(folder, "outside-services.jsonl")
        if os.path.exists(record):
            os.remove(record)
        with open(log_path, "w") as log:
            game = subprocess.Popen(["dotnet", arguments.program, "--data-dir", folder],
                                    env={**os.environ, "DISPLAY": arguments.display},
                                    stdout=log, stderr=subprocess.STDOUT)
        longest = arguments.longest if target == "random" else 20 if target == "settle" else 60
        until = time.monotonic() + (rng.uniform(0.5, longest) if target == "random" else longest)
        play = Round(arguments.display, folder, game, rng, target, until)
        try:
            if play.find_window():
                play.sleep(2.5 if target == "set level" else 0)
                if target == "set level":
                    play.started()
                    play.set_level(level)
                elif target == "settle":
                    play.started()
                    play.kill("after the last start", 0)
                else:
                    play.win_one_level()
            play.sleep(until - time.monotonic())
        except Killed:
            pass
        if os.environ.get("KILL_TEST_SHOTS"):
            subprocess.run(["import", "-window", "root", os.path.join(logs, f"{round_number}.png")],
                           env={**os.environ, "DISPLAY": arguments.display})
        game.send_signal(signal.SIGKILL)
        game.wait()
        moments[play.moment] += 1

        shown = sum(1 for event in outside_events(folder) if event == "win_screen_open")
        shown_total += shown
        now, problem = read_profiles(folder)
        if problem is None and (now["passed"] < saved["passed"] or now["wins"] < saved["wins"]):
            problem = f"progress went back from {saved} to {now}"
        if problem is None and target not in ("set level", "settle"):
            problem = check_win_round(saved, now, shown, play, chest)
        elif problem is None:
            problem = check_wallet(saved, now, 0, False, play, chest)
        if problem is None and target == "settle" and now["pending"]:
            problem = "the last start left the move open"
        wallet_rounds[play.wallet] += 1
        checked = play.wallet == "checked"
        if checked:
            paid["in all"] += play.rewards_paid
        unchecked = "shown, and not paid once" if play.wallet == "wrong" else "shown, and paid unchecked"
        # The move that the last round left open is made once this start made any move.
        if owed and now is not None and now["wins"] - saved["wins"] >= now["pending"]:
            paid["shown, then paid by the next start" if checked else unchecked] += owed
            owed = 0
        if shown and play.shown_level is not None and rewards_of(play.shown_level):
            units = sum(rewards_of(play.shown_level).values())
            shown_rewards["wins"] += 1
            shown_rewards["units"] += units
            if now is not None and now["pending"]:
                owed = units
            else:
                paid["shown, and paid with Continue's move" if checked else unchecked] += units
        with open(log_path, encoding="utf-8", errors="replace") as log:
            # The debug menu's own buttons that throw on purpose may be hit when the menu is scrolled otherwise.
            errors = [line.strip() for line in log
                      if ("ERROR" in line or "Error:" in line or "Exception" in line)
                      and "Simple Exception" not in line and "Threaded Exception" not in line and "DiagnosticEntry" not in line]
        if errors:
            problem = (problem + "; " if problem else "") + "the log has errors: " + " | ".join(errors[:3])
        if problem:
            failures.append(f"round {round_number} ({target}, killed {play.moment}): {problem}")
            print(failures[-1], flush=True)
        if now is not None:
            saved = now

    seconds = time.monotonic() - started
    print(f"{arguments.rounds} kills and a last start in {seconds:.0f} s; {len(failures)} failed; "
          f"wins shown before a kill: {shown_total}")
    for moment, count in sorted(moments.items()):
        print(f"  killed {moment}: {count}")
    print(f"level rewards shown on a win popup: {shown_rewards['units']} in {shown_rewards['wins']} wins; "
          f"level rewards paid in the rounds whose wallet was checked: {paid['in all']}")
    for how, count in sorted(paid.items()):
        if how != "in all":
            print(f"  {how}: {count}")
    print(f"  wallet right in {wallet_rounds['checked']} rounds, wrong in {wallet_rounds['wrong']}, not checked in "
          f"{wallet_rounds['unchecked']} (a fresh wallet, a loop level drawn at a start, or a round failed before)")
    print(f"saved progress at the end: {saved['passed']} levels passed, {saved['wins']} wins, chest grade {saved['grade']}; "
          f"logs in {logs}")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
