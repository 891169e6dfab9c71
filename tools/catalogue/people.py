"""Coaches, sponsors, offers and daily tasks."""

from common import uid, stats
from equipment import look_uid
from shop import COINS, GEMS, CONDITION, bag_uid, BOOSTERS

def item(slot, key):
    return uid(f"item:{slot.lower()}:{key}")


# (key, name, surname, country, rarity, currency, price, contract minutes, role label, outfit, look indexes)
COACHES = [
    ("ravelli", "Marco", "Ravelli", "IT", "BASIC", "COIN", 1500, 1440, "Coach_ClubPro",
     [("DAMPENER", "smile"), ("GRIP", "tacky"), ("HEADBAND", "stripe"), ("TSHIRT", "tracksuit"), ("ARMBAND", "duo"),
      ("SHORTS", "club"), ("SOCKS", "crew"), ("SHOES", "court")], (2, 2, 5, 1)),
    ("solheim", "Ingrid", "Solheim", "NO", "ADVANCED", "COIN", 5000, 1440, "Coach_Fitness",
     [("DAMPENER", "worm"), ("GRIP", "dry"), ("HEADBAND", "sweat"), ("TSHIRT", "tracksuit"), ("ARMBAND", "grip"),
      ("SHORTS", "flex"), ("SOCKS", "cushion"), ("SHOES", "glide")], (6, 1, 0, 5)),
    ("echeverria", "Tomás", "Echeverría", "AR", "RARE", "GEM", 150, 2880, "Coach_ClayCourt",
     [("DAMPENER", "crown"), ("GRIP", "cobra"), ("HEADBAND", "laurel"), ("TSHIRT", "tracksuit"), ("ARMBAND", "ivory"),
      ("SHORTS", "sprint"), ("SOCKS", "stride"), ("SHOES", "rocket")], (3, 3, 3, 2)),
    ("tanabe", "Hiroshi", "Tanabe", "JP", "EPIC", "GEM", 350, 2880, "Coach_Tactics",
     [("DAMPENER", "flame"), ("GRIP", "onyx"), ("HEADBAND", "blaze"), ("TSHIRT", "tracksuit"), ("ARMBAND", "ember"),
      ("SHORTS", "phantom"), ("SOCKS", "volt"), ("SHOES", "falcon")], (1, 0, 0, 6)),
    ("whitcombe", "Eleanor", "Whitcombe", "GB", "LEGENDARY", "GEM", 800, 4320, "Coach_Champion",
     [("DAMPENER", "star"), ("GRIP", "titan"), ("HEADBAND", "royal"), ("TSHIRT", "tracksuit"), ("ARMBAND", "regal"),
      ("SHORTS", "monarch"), ("SOCKS", "zenith"), ("SHOES", "apex")], (6, 1, 0, 7)),
]

# Drills: (label, stat raised)
DRILLS = [("Training_ServeDrill", "serve"), ("Training_Crosscourt", "forehand"), ("Training_Slice", "backhand"),
          ("Training_NetRush", "volley"), ("Training_Ladder", "speed"), ("Training_Endurance", "stamina"),
          ("Training_KickServe", "serve"), ("Training_DropShots", "volley"), ("Training_Returns", "backhand"),
          ("Training_BaselineRally", "forehand"), ("Training_Sprints", "speed"), ("Training_LongRally", "stamina")]
GAINS = {"BASIC": 3, "ADVANCED": 5, "RARE": 8, "EPIC": 11, "LEGENDARY": 15}
ENTRY_COSTS = [1, 2, 0, -1, 2, 3]


def coaches():
    entries = []
    for index, (key, name, surname, country, rarity, currency, price, minutes, role, outfit, looks) in enumerate(COACHES):
        trainings = []
        for t in range(6):
            label, stat = DRILLS[(index * 5 + t * 2 + (t // 3)) % len(DRILLS)]
            trainings.append({"uid": uid(f"training:{key}:{t}"), "label": label, "rarity": rarity, "internalId": t,
                              "refSprite": f"icons/trainings/{label.split('_')[1].lower()}",
                              "retryAd": t >= 3, "retryCost": t < 3, "costEntry": ENTRY_COSTS[t],
                              "stats": stats(**{stat: GAINS[rarity] + (2 if t >= 3 else 0)})})
        face = [look_uid(slot, i) for slot, i in zip(("HAIR", "SKIN", "BEARD", "COLOR"), looks)]
        entries.append({"uid": uid(f"coach:{key}"), "label": role, "name": name, "surname": surname, "rarity": rarity,
                        "refSprite": f"portraits/coaches/{key}", "country": country, "currency": currency, "cost": price,
                        "duration": minutes, "customizationSet": [item(slot, k) for slot, k in outfit] + face,
                        "trainings": trainings})
    return {"coaches": entries}


def reward(kind, value, quantity=1):
    """A track entry: coins, gems, condition, a booster, a bag or an item's cards."""
    if kind == "coins":
        return {"item": COINS, "quantity": value}
    if kind == "gems":
        return {"item": GEMS, "quantity": value}
    if kind == "condition":
        return {"item": CONDITION, "quantity": value}
    if kind == "booster":
        return {"item": uid(f"booster:{value}"), "quantity": quantity}
    if kind == "bag":
        return {"item": bag_uid(value), "quantity": 1}
    slot, key = value
    return {"uid": item(slot, key), "item": item(slot, key), "quantity": quantity}


# (key, label, trophies to sign, contract minutes, wins per reward, rewards)
SPONSORS = [
    ("kestrel", "Sponsor_Kestrel", 15, 1440, [1, 2, 3, 5, 7, 9, 12, 15],
     [("coins", 500), ("booster", "water", 2), ("coins", 1000), ("bag", "basic"), ("gems", 20),
      ("item", ("HEADBAND", "stripe"), 5), ("condition", 10), ("bag", "advanced")]),
    ("marlowe", "Sponsor_Marlowe", 150, 1440, [1, 3, 5, 7, 10, 13, 16, 20, 25],
     [("coins", 1500), ("booster", "banana", 2), ("item", ("GRIP", "dry"), 10), ("gems", 40), ("bag", "advanced"),
      ("coins", 4000), ("item", ("SOCKS", "cushion"), 10), ("condition", 15), ("bag", "rare")]),
    ("solano", "Sponsor_Solano", 400, 2880, [2, 4, 6, 9, 12, 15, 19, 24, 30],
     [("coins", 3000), ("gems", 60), ("item", ("FRAME", "halo"), 20), ("booster", "tape", 3), ("bag", "rare"),
      ("coins", 8000), ("item", ("SHOES", "rocket"), 20), ("condition", 20), ("bag", "epic")]),
    ("brightwave", "Sponsor_Brightwave", 900, 2880, [2, 4, 7, 10, 14, 18, 22, 27, 33, 40],
     [("coins", 6000), ("booster", "focus", 3), ("gems", 100), ("item", ("STRING", "silk"), 25), ("bag", "rare"),
      ("coins", 15000), ("item", ("TSHIRT", "inferno"), 40), ("condition", 20), ("gems", 200), ("bag", "epic")]),
    ("orvane", "Sponsor_Orvane", 1800, 4320, [3, 6, 9, 13, 17, 22, 27, 33, 40, 48],
     [("coins", 10000), ("gems", 150), ("booster", "ace", 3), ("item", ("DAMPENER", "flame"), 40), ("bag", "epic"),
      ("coins", 25000), ("item", ("HEADBAND", "blaze"), 40), ("condition", 30), ("gems", 300), ("bag", "legendary")]),
    ("halcyon", "Sponsor_Halcyon", 3500, 4320, [3, 6, 10, 14, 19, 24, 30, 36, 43, 50],
     [("coins", 20000), ("booster", "elixir", 3), ("gems", 250), ("item", ("FRAME", "sovereign"), 80), ("bag", "epic"),
      ("coins", 50000), ("item", ("SHOES", "apex"), 80), ("condition", 40), ("gems", 500), ("bag", "legendary")]),
]


def sponsors():
    entries = []
    for key, label, trophies, minutes, wins, track in SPONSORS:
        rewards = []
        for i, line in enumerate(track):
            entry = reward(*line)
            entry.setdefault("uid", f"{key}-{i + 1}")
            rewards.append({"uid": entry["uid"], "item": entry["item"], "quantity": entry["quantity"]})
        entries.append({"uid": uid(f"sponsor:{key}"), "label": label, "refSprite": f"logos/sponsors/{key}",
                        "requirement": trophies, "duration": minutes, "rewardRequirements": wins, "list": rewards})
    return {"sponsors": entries}


COIN_BOOSTERS = uid("bundle:coin-boosters")
GEM_BOOSTERS = uid("bundle:gem-boosters")


def card_group(rarity):
    return uid(f"cards:{rarity.lower()}")


def contents(*parts):
    """Offer contents from short specs, each entry with its own uid."""
    entries = []
    for i, (kind, value, *rest) in enumerate(parts):
        if kind == "coins":
            entries.append({"uid": f"c{i}", "item": COINS, "quantity": value})
        elif kind == "gems":
            entries.append({"uid": f"g{i}", "item": GEMS, "quantity": value})
        elif kind == "condition":
            entries.append({"uid": f"h{i}", "item": CONDITION, "quantity": value})
        elif kind == "bag":
            entries.append({"uid": f"b{i}", "item": bag_uid(value), "quantity": rest[0] if rest else 1})
        elif kind == "cards":
            entries.append({"uid": f"k{i}", "item": card_group(value), "quantity": rest[0]})
        elif kind == "boosters":
            entries.append({"uid": f"s{i}", "item": COIN_BOOSTERS if value == "coin" else GEM_BOOSTERS, "quantity": rest[0]})
        elif kind == "item":
            slot, key = value
            entries.append({"uid": f"e{i}", "item": item(slot, key), "quantity": rest[0]})
    return entries


def offer(product, name, size, *parts):
    return {"uid": uid(f"offer:{product}"), "localizedName": name, "refSprite": f"banners/offers/{name.split('_')[1].lower()}",
            "product": product, "offerBannerSize": size, "list": contents(*parts)}


# Stand-in store prices of the products, in euros.
PRICES = {}


def priced(product, price, made):
    PRICES[product] = price
    return made


def offers():
    everything = [priced("OFFER_ADS_REMOVE", 3.99, {"uid": uid("offer:OFFER_ADS_REMOVE"), "localizedName": "Offer_NoAds",
                                                   "refSprite": "banners/offers/noads", "product": "OFFER_ADS_REMOVE",
                                                   "offerBannerSize": "SMALL", "list": []})]
    welcome = [
        priced("OFFER_WELCOME1", 1.99, offer("OFFER_WELCOME1", "Offer_Welcome", "MEGA",
                                            ("gems", 300), ("coins", 5000), ("bag", "rare"))),
        priced("OFFER_WELCOME2", 4.99, offer("OFFER_WELCOME2", "Offer_RisingStar", "MEGA",
                                            ("gems", 600), ("cards", "RARE", 20), ("bag", "epic"))),
        priced("OFFER_WELCOME3", 9.99, offer("OFFER_WELCOME3", "Offer_Debut", "MEGA",
                                            ("gems", 1200), ("coins", 20000), ("boosters", "gem", 5), ("bag", "epic"))),
    ]
    daily = [
        priced(f"OFFER_VALUE{i}", price, offer(f"OFFER_VALUE{i}", name, "MEGA", *parts))
        for i, (price, name, parts) in enumerate([
            (1.99, "Offer_DailyCoins", [("coins", 12000), ("gems", 80)]),
            (2.99, "Offer_DailyBags", [("bag", "rare", 2), ("gems", 100)]),
            (1.99, "Offer_DailyEnergy", [("condition", 40), ("boosters", "coin", 3)]),
            (4.99, "Offer_DailyCards", [("cards", "EPIC", 15), ("coins", 10000)]),
            (3.99, "Offer_DailyGems", [("gems", 450), ("condition", 20)]),
            (6.99, "Offer_DailyChampion", [("bag", "legendary"), ("boosters", "gem", 3)]),
        ], 1)
    ]
    everything += welcome + daily

    # Each spender tier shows two groups of three offers; the first place of a group gives way to the ads offer.
    tiers = []
    s0 = [f"OFFER_CONDITION_PACK{i}" for i in range(1, 4)] + [f"OFFER_BAG_PACK{i}" for i in range(1, 10)]
    s1 = [f"OFFER_BAG_PACK{i}" for i in range(10, 16)] + [f"OFFER_TOTAL{i}" for i in range(1, 7)]
    s2 = [f"OFFER_TOTAL{i}" for i in range(7, 15)] + ["OFFER_RACKET_ADVANCED1", "OFFER_APPAREL1_RARE1",
                                                    "OFFER_APPAREL2_EPIC1", "OFFER_RACKET_LEGENDARY1"]
    gear = {"OFFER_RACKET_ADVANCED1": ("FRAME", "tempest", 20), "OFFER_APPAREL1_RARE1": ("HEADBAND", "laurel", 30),
            "OFFER_APPAREL2_EPIC1": ("SHOES", "falcon", 50), "OFFER_RACKET_LEGENDARY1": ("STRING", "aurora", 90)}
    bags = ["basic", "advanced", "rare", "epic", "legendary", "legendary"]
    for tier in range(6):
        scale = (1, 2, 3, 5, 8, 12)[tier]
        groups = []
        for g in range(2):
            n = tier * 2 + g
            small = s0[n]
            if small.startswith("OFFER_CONDITION"):
                first = offer(small, "Offer_Refuel", "SMALL", ("condition", 10 * min(scale, 4)))
            else:
                first = offer(small, "Offer_BagPack", "SMALL", ("bag", bags[min(tier, 5)]))
            middle_product = s1[n]
            if middle_product.startswith("OFFER_BAG"):
                middle = offer(middle_product, "Offer_BagBundle", "MEDIUM", ("bag", bags[min(tier + 1, 5)], 2), ("gems", 50 * scale))
            else:
                middle = offer(middle_product, "Offer_Treasury", "MEDIUM", ("coins", 6000 * scale), ("gems", 120 * scale))
            big_product = s2[n]
            if big_product in gear:
                slot, key, cards = gear[big_product]
                big = offer(big_product, "Offer_ProKit", "BIG", ("item", (slot, key), cards * max(1, scale // 3)),
                            ("coins", 5000 * scale))
            else:
                big = offer(big_product, "Offer_Grand", "BIG", ("gems", 300 * scale), ("cards", ("RARE", "EPIC")[tier >= 3], 10 * scale),
                            ("boosters", "gem", 2 + tier))
            for made, price in ((first, 0.99 + tier), (middle, 2.99 + 2 * tier), (big, 7.99 + 5 * tier)):
                PRICES[made["product"]] = round(price, 2)
                everything.append(made)
            groups.append({"uid": uid(f"offergroup:{tier}:{g}"), "label": f"Tier{tier}{'AB'[g]}",
                           "list": [{"uid": f"o{k}", "item": made["uid"]} for k, made in enumerate((first, middle, big))]})
        tiers.append(groups)

    bundles = [
        {"uid": COIN_BOOSTERS, "label": "CoinBoosters", "list": [
            {"uid": key, "item": uid(f"booster:{key}")} for key, _, currency, *_ in BOOSTERS if currency == "COIN"]},
        {"uid": GEM_BOOSTERS, "label": "GemBoosters", "list": [
            {"uid": key, "item": uid(f"booster:{key}")} for key, _, currency, *_ in BOOSTERS if currency == "GEM"]},
    ]
    return {"bundles": bundles, "offers": everything, "adsRemoveOffer": uid("offer:OFFER_ADS_REMOVE"),
            "welcome": [o["uid"] for o in welcome], "daily": [o["uid"] for o in daily], "spending": tiers}


# (id, title key, coins, goal, category, action, objective, extra)
TASKS = {
    "Win": [
        ("win3", "Task_WinMatches3", 200, 3, "Match", {}),
        ("win6", "Task_WinMatches6", 450, 6, "Match", {}),
        ("wintour", "Task_WinTour", 500, 1, "Tour", {"tourEnum": "ANY"}),
        ("upset", "Task_BeatStronger", 350, 30, "Overall", {}),
        ("dominate", "Task_Dominate", 300, 1, "None", {"singleKey": "DominateMatch"}),
    ],
    "Spend": [
        ("boosters", "Task_BuyBoosters", 200, 2, "Booster", {}),
        ("bag", "Task_BuyBag", 250, 1, "Bag", {"collectRarity": "ANY", "obtain": "Purchase"}),
        ("rarebag", "Task_BuyRareBag", 600, 1, "Bag", {"collectRarity": "RARE", "obtain": "Purchase"}),
        ("gempack", "Task_BuyGemPack", 800, 1, "GemPack", {}),
    ],
    "Action": [
        ("enter", "Task_EnterTours", 200, 2, "Tour", {"tourEnum": "ANY"}),
        ("cards", "Task_CollectCards", 300, 30, "Cards", {"collectRarity": "ANY"}),
        ("collect", "Task_CollectBags", 250, 3, "Bag", {"collectRarity": "NONE", "obtain": "Purchase"}),
        ("open", "Task_OpenBags", 250, 2, "Bag", {"obtain": "Open"}),
        ("retry", "Task_UseRetry", 150, 1, "None", {"singleKey": "UseRetry"}),
    ],
}
ACTIONS = {("Win", "Match"): "Win", ("Win", "Tour"): "Win", ("Win", "Overall"): "Win", ("Win", "None"): "Win",
           ("Spend", "Booster"): "Purchase", ("Spend", "Bag"): "Purchase", ("Spend", "GemPack"): "Purchase",
           ("Action", "Tour"): "Enter", ("Action", "Cards"): "Collect", ("Action", "None"): "Use"}


def tasks():
    categories = []
    for category, entries in TASKS.items():
        made = []
        for key, title, coins, goal, objective, extra in entries:
            action = ACTIONS.get((category, objective))
            if key == "collect":
                action = "Collect"
            if key == "open":
                action = "Open"
            single = "singleKey" in extra
            task = {"id": key, "title": title, "goldReward": coins, "progressToUnlock": goal, "taskCategoryType": category,
                    "actionType": action, "objectiveType": objective,
                    "isIncremental": objective != "Overall" and not single, "isSingle": single}
            task.update(extra)
            made.append(task)
        categories.append({"id": category.lower(), "category": category, "tasks": made})
    return {"categories": categories}
