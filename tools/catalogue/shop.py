"""Currencies, boosters, card groups, lootbags and packs."""

from common import uid, stats
from equipment import RARITIES

COINS = uid("currency:coins")
GEMS = uid("currency:gems")
CONDITION = uid("condition")

# (key, item name, currency, rarity, base price, bonus)
BOOSTERS = [
    ("water", "Spring Water", "COIN", "BASIC", 150, stats(stamina=6)),
    ("banana", "Banana Boost", "COIN", "ADVANCED", 300, stats(speed=5, stamina=5)),
    ("tape", "Grip Tape", "COIN", "RARE", 600, stats(forehand=8, backhand=8)),
    ("focus", "Focus Mint", "GEM", "RARE", 12, stats(serve=10, volley=8)),
    ("ace", "Ace Energy", "GEM", "EPIC", 25, stats(serve=14, forehand=10, speed=6)),
    ("elixir", "Champion's Elixir", "GEM", "LEGENDARY", 45, stats(stamina=12, forehand=12, backhand=12, speed=10, serve=10, volley=10)),
]

# By bag: label key, rarity, gem price, opening seconds; then per rarity of the contents.
BAGS = [
    ("free", "Lootbag_Free", "BASIC", 0, 900),
    ("basic", "Lootbag_Basic", "BASIC", 60, 1800),
    ("advanced", "Lootbag_Advanced", "ADVANCED", 150, 3600),
    ("rare", "Lootbag_Rare", "RARE", 350, 10800),
    ("epic", "Lootbag_Epic", "EPIC", 800, 28800),
    ("legendary", "Lootbag_Legendary", "LEGENDARY", 1800, 43200),
]

# Contents in the first season: coins [start, end, step], gems [start, end, step], cards by rarity, boosters.
CONTENTS = {
    "free": ([50, 150, 25], [0, 2, 1], [4, 1, 0, 0, 0], 0),
    "basic": ([100, 300, 50], [1, 5, 1], [8, 2, 0, 0, 0], 1),
    "advanced": ([250, 600, 50], [3, 10, 1], [12, 5, 1, 0, 0], 1),
    "rare": ([600, 1500, 100], [8, 20, 2], [20, 10, 4, 1, 0], 2),
    "epic": ([1500, 3500, 250], [20, 50, 5], [30, 18, 8, 3, 1], 3),
    "legendary": ([4000, 9000, 500], [50, 120, 10], [45, 30, 15, 6, 3], 4),
}

CARD_PRICES = {"BASIC": 20, "ADVANCED": 50, "RARE": 120, "EPIC": 300, "LEGENDARY": 800}


def bag_uid(key):
    return uid(f"bag:{key}")


def card_wrapper(rarity):
    return uid(f"table:cards:{rarity.lower()}")


BOOSTER_WRAPPER = uid("table:boosters")
TUTORIAL_WRAPPER = uid("table:cards:tutorial")
TUTORIAL_BAG = uid("bag:starter")


def boosters():
    entries = [{"uid": uid("booster:none"), "label": "Booster_None", "itemName": "", "currency": "COIN", "rarity": "NONE",
                "cost": 0, "refSprite": "icons/boosters/none", "stats": stats()}]
    for key, name, currency, rarity, cost, bonus in BOOSTERS:
        entries.append({"uid": uid(f"booster:{key}"), "label": f"Booster_{key.capitalize()}", "itemName": name,
                        "currency": currency, "rarity": rarity, "cost": cost, "refSprite": f"icons/boosters/{key}", "stats": bonus})
    return {"boosters": entries}


def cards(items):
    groups = []
    for rarity in RARITIES:
        rows = [{"uid": f"{rarity.lower()}-{i}", "weight": 10, "item": item_uid, "quantity": [1]}
                for i, (item_uid, _, item_rarity, _) in enumerate(x for x in items if x[2] == rarity)]
        groups.append({"uid": uid(f"cards:{rarity.lower()}"), "label": f"Cards_{rarity.capitalize()}",
                       "cost": CARD_PRICES[rarity], "rarity": rarity,
                       "dropTable": {"uid": uid(f"cards:{rarity.lower()}:table"), "rows": rows}})
    return {"cards": groups}


def table(key, coins, gems, counts, boosters_count, basic=None):
    rows = [{"uid": "coins", "weight": -1, "item": COINS, "quantity": coins},
            {"uid": "gems", "weight": -1, "item": GEMS, "quantity": gems}]
    for rarity, count in zip(RARITIES, counts):
        wrapper = basic if rarity == "BASIC" and basic else card_wrapper(rarity)
        rows.append({"uid": f"cards-{rarity.lower()}", "weight": -1, "item": wrapper, "quantity": [count]})
    rows.append({"uid": "booster", "weight": -1, "item": BOOSTER_WRAPPER, "quantity": [boosters_count]})
    return {"uid": uid(f"droptable:{key}"), "rows": rows}


def scaled(values, factor, step_index=None):
    """A range or count grown by a factor, kept on its step."""
    if step_index is None:
        return [round(v * factor) for v in values]
    start, end, step = values
    start, end = round(start * factor / step) * step, round(end * factor / step) * step
    return [start, max(start, end), step]


def lootbags(items):
    wrappers = []
    for rarity in RARITIES:
        rows = [{"uid": f"{i}", "weight": 10, "item": item_uid, "quantity": [1]}
                for i, (item_uid, _, item_rarity, _) in enumerate(x for x in items if x[2] == rarity)]
        wrappers.append({"uid": card_wrapper(rarity), "label": f"Cards_{rarity.capitalize()}",
                         "dropTable": {"uid": uid(f"nested:{rarity.lower()}"), "rows": rows}})
    booster_rows = [{"uid": key, "weight": weight, "item": uid(f"booster:{key}"), "quantity": [1]}
                    for (key, *_), weight in zip(BOOSTERS, [40, 30, 20, 12, 6, 2])]
    wrappers.append({"uid": BOOSTER_WRAPPER, "label": "Boosters", "isBooster": True,
                     "dropTable": {"uid": uid("nested:boosters"), "rows": booster_rows}})
    headband = next(x for x in items if x[1] == "HEADBAND")
    wrappers.append({"uid": TUTORIAL_WRAPPER, "label": "Cards_Basic",
                     "dropTable": {"uid": uid("nested:tutorial"), "rows": [
                         {"uid": "headband", "weight": 1, "item": headband[0], "quantity": [1]}]}})

    bags = []
    for key, label, rarity, cost, seconds in BAGS:
        coins, gems, counts, boosters_count = CONTENTS[key]
        tables = []
        # Tables 0 to 2 by season, 3 the shop, 4 the bullseye.
        for index, factor in enumerate([1.0, 1.25, 1.5, 1.5, 1.0]):
            tables.append(table(f"{key}:{index}", scaled(coins, factor, 2), scaled(gems, factor, 2),
                                scaled(counts, factor), boosters_count))
        bags.append({"uid": bag_uid(key), "label": label, "rarity": rarity, "cost": cost, "duration": seconds,
                     "refSprite": f"icons/bags/{key}", "refPrefab": f"models/bags/{key}", "refTexture": f"textures/bags/{key}",
                     "dropTables": tables})
    needed = headband[3][1]["cards"]
    bags.append({"uid": TUTORIAL_BAG, "label": "Lootbag_Starter", "rarity": "BASIC", "cost": 0, "duration": 600,
                 "refSprite": "icons/bags/starter", "refPrefab": "models/bags/basic", "refTexture": "textures/bags/starter",
                 "dropTables": [table("starter", [150, 150, 1], [5, 5, 1], [needed + 2, 0, 0, 0, 0], 1, TUTORIAL_WRAPPER)]})
    return {"wrappers": wrappers, "lootbags": bags}


def packs():
    return {
        "currencies": [{"uid": COINS, "label": "Currency_Coins", "type": "COIN", "refSprite": "icons/currency/coins"},
                       {"uid": GEMS, "label": "Currency_Gems", "type": "GEM", "refSprite": "icons/currency/gems"}],
        "condition": {"uid": CONDITION, "label": "Currency_Condition", "refSprite": "icons/currency/condition"},
        "coinPacks": [{"uid": uid(f"coinpack:{i}"), "label": f"CoinPack{i}", "cost": cost, "reward": reward}
                      for i, (cost, reward) in enumerate([(20, 1000), (90, 5000), (200, 12000), (450, 30000)], 1)],
        "gemPacks": [{"uid": uid(f"gempack:{i}"), "label": f"GemPack{i}", "reward": reward, "productDefault": f"GEM_PACK{i}",
                      "productSale20": f"GEM_PACK{i}_SALE20", "productSale50": f"GEM_PACK{i}_SALE50"}
                     for i, reward in enumerate([100, 550, 1200, 2600, 7000, 15000], 1)],
        "conditionPacks": [{"uid": uid(f"conditionpack:{i}"), "label": f"ConditionPack{i}", "cost": cost, "reward": reward}
                           for i, (cost, reward) in enumerate([(30, 10), (55, 20), (100, 40)], 1)],
    }


GEM_PACK_PRICES = [0.99, 4.99, 9.99, 19.99, 49.99, 99.99]
