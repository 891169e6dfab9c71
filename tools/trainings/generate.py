#!/usr/bin/env python3
"""Writes the training definitions into content/trainings/: one for each coach training of the catalogue, the bullseye and the
first-start lesson.

A coach training's drill follows the stat it grows, and it gets harder with its rarity: smaller targets, more of them to hit for
the balls given, points to score on the rings, targets that move. Run it after changing the coaches' trainings, and commit both.
"""
import json
import os
import re

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
OUT = os.path.join(ROOT, "content", "trainings")
RARITIES = ["BASIC", "ADVANCED", "RARE", "EPIC", "LEGENDARY"]

LIMIT_NO, LIMIT_COUNT, LIMIT_TIME = 0, 1, 2
GOAL_COUNT, GOAL_SCORE, GOAL_COUNT_SCORE = 0, 1, 2

# The coach feeds from just behind the far baseline, facing the user's end.
COACH = [0.0, 11.0]
FACING = [0.0, -12.0]


def target(shot, receive, **extra):
    data = {"rShot": shot, "rReceive": receive, "coachPos": COACH, "playerPos": FACING}
    data.update(extra)
    return data


def size(d):
    """Target width and depth in percent of the far half, shrinking with the rarity."""
    return 46 - 5 * d, 36 - 3 * d


def counted(balls, share):
    return max(1, round(balls * share))


def forehand(d, backhand=False):
    w, h = size(d)
    side = 28 if backhand else 72
    targets = [target([12, 92, w, h], [side, 40, 22, 22]), target([88, 92, w, h], [side, 40, 22, 22])]
    balls = 10 + 2 * d
    return {"targets": targets, "limit": LIMIT_COUNT, "limitValue": balls, "goalCount": counted(balls, 0.35 + 0.04 * d)}


def placement(d):
    """The serve drill: the coach serves, fast and deep into the user's service box, and the return goes into a far corner."""
    w, h = size(d)
    targets = [target([5, 96, w, h], [50, 62, 36, 20]), target([95, 96, w, h], [50, 62, 36, 20])]
    balls = 10 + 2 * d
    return {"targets": targets, "limit": LIMIT_COUNT, "limitValue": balls, "goalCount": counted(balls, 0.35 + 0.04 * d)}


def volley(d):
    """Drop shots and the net rush: short balls the user runs in for, played back to the middle of the far half."""
    w, h = size(d)
    targets = [target([30, 78, w + 6, h], [50, 70, 36, 16]), target([70, 78, w + 6, h], [50, 70, 36, 16])]
    balls = 10 + 2 * d
    return {"targets": targets, "limit": LIMIT_COUNT, "limitValue": balls, "goalCount": counted(balls, 0.3 + 0.04 * d)}


def stamina(d):
    """Endurance: as many targets as the clock allows."""
    w, h = size(d)
    targets = [target([20, 90, w, h], [50, 35, 40, 24], repeat=2), target([80, 90, w, h], [50, 35, 40, 24], repeat=2)]
    seconds = 50 + 5 * d
    return {"targets": targets, "limit": LIMIT_TIME, "limitValue": seconds, "goalCount": 4 + d}


def agility(d):
    """Ladder and sprints: balls wide to either side, the target picked at random; from rare on the targets move."""
    w, h = size(d)
    moving = d >= 2
    common = {"randomized": True}
    if moving:
        common.update({"animated": True, "animPoints": [[0, 4], [4, 4]], "targetSpeed": 0.5 + 0.15 * (d - 2)})
        w += 8
    targets = [target([20, 90, w, h], [12, 40, 16, 24], **common), target([80, 90, w, h], [88, 40, 16, 24], **common)]
    balls = 10 + 2 * d
    return {"targets": targets, "limit": LIMIT_COUNT, "limitValue": balls, "goalCount": counted(balls, 0.3 + 0.04 * d)}


DRILLS = {
    "forehand": (forehand, "FOREHAND"),
    "backhand": (lambda d: forehand(d, backhand=True), "BACKHAND"),
    "serve": (placement, "SERVE"),
    "volley": (volley, "VOLLEY"),
    "stamina": (stamina, "STAMINA"),
    "speed": (agility, "AGILITY"),
}


def coach_training(training):
    stat, inc = max(training["stats"].items(), key=lambda item: item[1])
    d = RARITIES.index(training["rarity"])
    build, flag = DRILLS[stat]
    drill = build(d)
    goal, score = GOAL_COUNT, 0
    # From advanced on, every other training counts points on the rings as well.
    if d >= 1 and training["internalId"] % 2 == 1:
        goal = GOAL_COUNT_SCORE if d >= 3 else GOAL_SCORE
        score = drill["goalCount"] * (25 + 4 * d)
        for t in drill["targets"]:
            t["bullsEyeAnchor"] = [0.0, 0.0]
    return {
        "objectName": training["label"],
        "trainingStat": flag,
        "statInc": inc,
        "coach": True,
        "throwBall": stat in ("volley", "speed"),
        "targetData": drill["targets"],
        "limit": drill["limit"],
        "limitValue": drill["limitValue"],
        "goal": goal,
        "goalCount": drill["goalCount"],
        "goalScore": score,
        "serve": False,
    }


def lesson():
    """The first-start lesson: the match's lesson steps process every hit. Targets 0 and 1 are for serves (1 in the left service
    box), 2 to 4 for the returns; all wide, and at depths a swipe reaches."""
    shots = [[30, 30, 60, 40], [0, 20, 50, 42], [0, 100, 55, 35], [100, 100, 55, 35], [50, 100, 55, 35]]
    return {
        "objectName": "Lesson",
        "trainingStat": "FOREHAND|SERVE",
        "manualProcessing": True,
        "targetData": [target(shot, [50, 35, 40, 24]) for shot in shots],
        "limit": LIMIT_NO,
        "goal": GOAL_COUNT,
        "goalCount": 9,
        "serve": True,
    }


def bullseye():
    """The bullseye: the ball machine feeds, and the points on the rings count."""
    targets = [
        target([50, 90, 40, 36], [50, 40, 30, 20], bullsEyeAnchor=[0.0, 0.0]),
        target([15, 95, 36, 32], [40, 40, 30, 20], bullsEyeAnchor=[0.5, 0.0]),
        target([85, 95, 36, 32], [60, 40, 30, 20], bullsEyeAnchor=[-0.5, 0.0]),
    ]
    return {
        "objectName": "Bullseye",
        "trainingStat": "FOREHAND|BACKHAND",
        "bmallMachine": True,
        "targetData": targets,
        "limit": LIMIT_COUNT,
        "limitValue": 12,
        "goal": GOAL_SCORE,
        "goalScore": 400,
        "serve": False,
    }


def write(tier, level, data):
    folder = os.path.join(OUT, str(tier))
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, f"{level}.json"), "w", encoding="utf-8") as file:
        text = json.dumps(data, indent=2)
        # Number lists (rectangles, points, cell pairs) read best on one line.
        text = re.sub(r"\[\s*([-\d.,\s]+?)\s*\]", lambda m: "[" + ", ".join(m.group(1).split()).replace(",,", ",") + "]", text)
        file.write(text + "\n")


def main():
    with open(os.path.join(ROOT, "content", "catalogue", "coaches.json"), encoding="utf-8") as file:
        coaches = json.load(file)["coaches"]
    for coach in coaches:
        for training in coach["trainings"]:
            write(RARITIES.index(training["rarity"]) + 1, training["internalId"] + 1, coach_training(training))
    write(6, 1, lesson())
    write(7, 1, bullseye())


if __name__ == "__main__":
    main()
