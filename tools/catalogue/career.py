"""The season: weeks, tours and the computer players who fill their draws."""

import random

from common import uid, stats, STAT_NAMES
from equipment import RACKET, APPAREL, RARITIES, HAIRS, SKINS, BEARDS, COLOURS, look_uid
from shop import COINS, GEMS, TUTORIAL_BAG, bag_uid
from world import CITIES, PEOPLE

# kind: (tour type, trophies per round, coin pool, gem pool, band, overall asked, condition per match, per retry,
#        points per match, curve, bag per round (a trailing "!" opens at once))
KINDS = {
    "TUT": ("BEGINNER", [5, 10], 200, 10, (60, 140), 0, 1, 0, 3, [[0, 0.05], [1, 0.35]], ["starter", "free"]),
    "B15": ("BEGINNER", [3, 4, 8], 400, 0, (60, 260), 0, 1, 1, 4, [[0, 0.05], [1, 0.45]], ["free", "basic", "advanced"]),
    "B30": ("BEGINNER", [5, 10, 15], 800, 5, (60, 260), 0, 1, 1, 4, [[0, 0.1], [1, 0.55]], ["free", "basic", "advanced"]),
    "B60": ("BEGINNER", [6, 10, 16, 28], 1500, 10, (60, 260), 0, 1, 1, 4, [[0, 0.1], [1, 0.65]],
            ["basic", "basic", "advanced", "advanced"]),
    "SEMI": ("SEMI_PRO", [10, 15, 25, 50], 3000, 15, (120, 420), 150, 2, 1, 5, [[0, 0.1], [1, 0.65]],
             ["basic", "basic", "advanced", "rare"]),
    "SEMI5": ("SEMI_PRO", [8, 12, 18, 27, 45], 3500, 20, (120, 420), 150, 2, 1, 5, [[0, 0.05], [1, 0.7]],
              ["basic", "basic", "advanced", "advanced", "rare"]),
    "PRO": ("PRO", [12, 18, 30, 50, 90], 7000, 30, (220, 600), 260, 2, 2, 5, [[0, 0.1], [1, 0.7]],
            ["basic", "advanced", "advanced", "rare", "rare"]),
    "MASTER": ("MASTER", [15, 20, 30, 55, 90, 190], 16000, 60, (300, 820), 400, 3, 2, 6, [[0, 0.1], [0.6, 0.45], [1, 0.75]],
               ["advanced", "advanced", "rare", "rare", "epic", "epic!"]),
    "GSQ": ("GRAND_SLAM", [10, 15, 25, 50], 4000, 20, (330, 760), 480, 2, 1, 5, [[0, 0.1], [1, 0.55]],
            ["advanced", "advanced", "rare", "rare"]),
    "GSM": ("GRAND_SLAM", [20, 30, 45, 70, 110, 225, 500], 40000, 200, (330, 960), 0, 3, 2, 7,
            [[0, 0.1], [0.5, 0.4], [1, 0.85]], ["advanced", "rare", "rare", "rare", "epic", "epic", "legendary!"]),
    "SPECIAL": ("SPECIAL", [15, 25, 40, 70], 10000, 80, (250, 700), 0, 2, 2, 6, [[0, 0.2], [1, 0.75]],
                ["rare", "rare", "epic", "epic!"]),
}

# The open beginner tour comes first each week, so that the stronger draws after it keep their bands full.
WEEKS = [
    ["TUT"], ["B30", "B15"], ["B15", "SEMI"], ["B60", "SEMI5", "MASTER"], ["B30", "PRO", "SPECIAL"],
    ["B15", "GSQ", "SEMI"], ["B60", "GSM"], ["B30", "PRO"], ["B15", "SEMI", "MASTER"], ["B60", "PRO", "SPECIAL"],
    ["B30", "MASTER"], ["B15", "GSQ", "SEMI5"], ["B30", "GSM"], ["B60", "PRO", "SEMI"], ["B15", "MASTER"],
    ["B30", "PRO", "SPECIAL"], ["B60", "SEMI", "MASTER"], ["B15", "GSQ", "PRO"], ["B30", "GSM"], ["B60", "SEMI5", "PRO"],
    ["B15", "MASTER"], ["B30", "PRO", "SPECIAL"], ["B60", "SEMI", "MASTER"], ["B15", "GSQ", "PRO"], ["B30", "GSM"],
    ["B60", "SEMI", "MASTER"],
]

# The four majors, one per surface: (city, surface).
SLAMS = [("Port Amberley", "GRASS"), ("Valmont-sur-Loire", "CLAY"), ("Harbor Point", "HARD"), ("Belogorsk", "CONCRETE")]

SURFACES = ["GRASS", "CLAY", "HARD", "CONCRETE"]

ROSTER_SIZE = 200


def percents(rounds):
    """Each round's share of a pool, rising, in hundredths that add up to exactly 100."""
    weights = [1.5 ** i for i in range(rounds)]
    shares = [round(100 * w / sum(weights), 2) for w in weights]
    shares[-1] = round(100 - sum(shares[:-1]), 2)
    return shares


def season():
    cities = [c for c in CITIES if c[0] not in {s[0] for s in SLAMS}]
    next_city = {"i": 0}
    names = {}
    weeks = []
    used_by_type = {}
    slam = 0
    specials = 0
    qualifier = None
    for index, kinds in enumerate(WEEKS):
        tours = []
        for position, kind in enumerate(kinds):
            tour_type, trophies, coins, gems, band, overall, cost, retry, points, curve, bags = KINDS[kind]
            if kind == "TUT":
                key, label, places = "tour:tutorial", "Tour_RookieCup", [("Zilverdam", "NL", "GRASS")]
            elif kind in ("GSQ", "GSM"):
                city, surface = SLAMS[slam]
                country = next(c[1] for c in CITIES if c[0] == city)
                key = f"tour:{index}:{kind.lower()}"
                label = ("TourQualifying_" if kind == "GSQ" else "TourChampionships_") + slug(city)
                places = [(city, country, surface)]
            else:
                picked = pick_cities(cities, next_city, used_by_type.setdefault(tour_type, set()), 2 if kind != "SPECIAL" else 1)
                key = f"tour:{index}:{position}:{kind.lower()}"
                label = f"Tour{tour_type.title().replace('_', '')}_{slug(picked[0][0])}"
                places = [(city, country, surface) for city, country, surface in picked]
                if kind == "SPECIAL":
                    # The invitational moves round the four surfaces, whatever its host city usually plays on.
                    specials += 1
                    places = [(city, country, SURFACES[(specials - 1) % len(SURFACES)]) for city, country, _ in places]
            if label in names and names[label][1] != places[0][0]:
                raise ValueError(f"{label} names two tours")
            names[label] = (kind, places[0][0])
            matches = len(trophies)
            tour = {
                "uid": uid(key), "label": label, "type": tour_type, "costEntry": cost, "costRetry": retry,
                "combined": kind in ("GSQ", "GSM"), "matches": matches,
                "qualifierMatches": 1 if kind == "PRO" and index % 2 == 1 else 0,
                "matchPoints": points, "requirementWin": kind == "SPECIAL", "displayInTrophies": kind == "MASTER",
                "requirementParent": qualifier if kind == "GSM" else None,
                "requirementOverall": overall, "minBotOverall": band[0], "maxBotOverall": band[1],
                "distributionTrophies": trophies,
                "distributionCoins": percents(matches), "distributionGems": percents(matches),
                "distributionLootbags": [{"lootbag": TUTORIAL_BAG if bag == "starter" else bag_uid(bag.rstrip("!")),
                                          "instant": bag.endswith("!")} for bag in bags],
                "places": [{"country": country, "city": city, "surface": surface, "stadium": f"stadiums/{surface.lower()}"}
                           for city, country, surface in places],
                "rewards": rewards(coins, gems),
                "customCurve": curve,
            }
            if kind == "GSQ":
                qualifier = tour["uid"]
            if kind == "GSM":
                slam += 1
            tours.append(tour)
        weeks.append({"uid": uid(f"week:{index}"), "tours": tours})
    return {"uid": uid("season"), "weeks": weeks}, names


def pick_cities(cities, cursor, used, count):
    """The next cities of the rotation, the first of them new to this kind of tour while any is left."""
    for attempt in range(len(cities)):
        first = cities[(cursor["i"] + attempt) % len(cities)]
        if first[0] not in used or attempt == len(cities) - 1:
            break
    start = cursor["i"] + attempt
    picked = [cities[(start + k) % len(cities)] for k in range(count)]
    used.add(picked[0][0])
    cursor["i"] = start + count
    return picked


def rewards(coins, gems):
    """Two prize purses a season may draw between: more coins, or more gems."""
    choices = []
    for name, coin_factor, gem_factor in (("standard", 1.0, 1.0), ("bonus", 1.15, 0.8)):
        entries = [{"uid": "coins", "item": COINS, "quantity": round(coins * coin_factor / 10) * 10}]
        if gems:
            entries.append({"uid": "gems", "item": GEMS, "quantity": max(5, round(gems * gem_factor))})
        choices.append({"uid": name, "list": entries})
    return choices


def slug(text):
    return "".join(part.capitalize() for part in text.replace("-", " ").split())


def roster():
    rng = random.Random(20261229)
    countries = sorted(PEOPLE)
    used = set()
    bots = []
    for i in range(ROSTER_SIZE):
        overall = round(70 + 890 * i / (ROSTER_SIZE - 1) + rng.uniform(-6, 6))
        country = countries[(i * 7) % len(countries)]
        first_names, surnames = PEOPLE[country]
        while True:
            name, surname = rng.choice(first_names), rng.choice(surnames)
            if (name, surname) not in used:
                used.add((name, surname))
                break
        weights = [rng.uniform(0.75, 1.25) for _ in STAT_NAMES]
        values = [int(overall * w / sum(weights)) for w in weights]
        values[rng.randrange(6)] += overall - sum(values)
        tier = min(4, overall // 200)
        bots.append({
            "uid": uid(f"bot:{i}"), "name": name, "surname": surname, "country": country,
            "rightHanded": rng.random() > 0.15, "stats": stats(**dict(zip(STAT_NAMES, values))),
            "loadoutRacket": [gear(slot, tier, rng) for slot in RACKET],
            "loadoutApparel": [gear(slot, tier, rng) for slot in APPAREL],
            "loadoutFace": [look_uid("HAIR", rng.randrange(len(HAIRS))), look_uid("SKIN", rng.randrange(len(SKINS))),
                            look_uid("BEARD", rng.randrange(len(BEARDS))), look_uid("COLOR", rng.randrange(len(COLOURS)))],
            "initTrophies": round(overall ** 1.5 / 10),
        })
    rng.shuffle(bots)
    return {"bots": bots}


def gear(slot, tier, rng):
    items = RACKET.get(slot) or APPAREL[slot]
    fitting = [key for key, _, _, rarity in items if RARITIES.index(rarity) in (tier - 1, tier) and key != "tracksuit"]
    return uid(f"item:{slot.lower()}:{rng.choice(fitting)}")
