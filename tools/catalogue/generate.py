"""Writes the game's catalogue, its texts and the default remote values.

Run from the repository root: python3 tools/catalogue/generate.py
Uids come from stable keys (see common.uid): renaming a key changes a uid that saves refer to, so keys stay as they are.
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

from common import uid, stats, write, layout  # noqa: E402
from equipment import slot_files, upgradeable_items, starter, look_uid, RACKET, APPAREL  # noqa: E402
import career  # noqa: E402
import people  # noqa: E402
import shop  # noqa: E402
import texts  # noqa: E402
from world import COUNTRIES  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")

ONBOARDING_STEPS = [("CAREER", 4), ("PLAYER", 5), ("UPGRADES", 2), ("COACHES", 5), ("SPONSORS", 5), ("TROPHIES", 5),
                    ("PLAYERPART2", 1), ("MATCH", 4), ("GAMEPLAY", 6), ("WIN", 0)]

# The steps that wait for the player to use what is highlighted, by introduction; a tap moves the others on.
INTERACTIVE = {"CAREER": {3}, "PLAYER": {1, 2, 3, 4}, "UPGRADES": {1}, "COACHES": {3, 4}, "SPONSORS": {4}, "MATCH": {2, 3},
               "GAMEPLAY": {3, 4, 5}}


# While the lesson's player serves and returns, the camera is behind them in the middle of the window: the bubble waits
# at the side, clear of them.
LESSON_PLAY_BUBBLE = [600, -260]


def onboarding():
    entries = []
    for kind, count in ONBOARDING_STEPS:
        steps = []
        for i in range(count):
            playing = kind == "GAMEPLAY" and i in INTERACTIVE[kind]
            steps.append({"name": f"{kind}{i}", "tutorialInteractive": i in INTERACTIVE.get(kind, set()),
                          "highlightActive": True, "isCoachEnabled": i == 0,
                          "panelHolderPosition": LESSON_PLAY_BUBBLE if playing else [0, -260],
                          "panelCoachPosition": [-620, -300], "coachAttitude": "Praise" if i == count - 1 else "Relaxed"})
        entries.append({"uid": uid(f"onboarding:{kind.lower()}"), "kind": kind, "steps": steps})
    return {"onboardings": entries}


def timers(slots):
    def timer(key, unit, value):
        return {"uid": uid(f"timer:{key}"), "unit": unit, "value": value}

    return {
        "dailyTimer": timer("daily", "Day", 1), "midDailyTimer": timer("middaily", "Hour", 12),
        "sponsorTimer": timer("sponsor", "Minute", 1440), "coachTimer": timer("coach", "Minute", 1440),
        "conditionTimer": timer("condition", "Minute", 60), "lootbagTimer": timer("lootbag", "Second", 900),
        "upgradeTimers": [timer(f"upgrade:{i}", "Second", 60) for i in range(slots)],
        "slotRentTimer": timer("slotrent", "Day", 7), "bullseyeTimer": timer("bullseye", "Hour", 8),
        "speedUpAdTimer": timer("speedupad", "Minute", 15), "speedUpAdCooldownTimer": timer("speedupadcooldown", "Minute", 30),
        "upgradesAdCooldownTimer": timer("upgradesadcooldown", "Minute", 30),
        "speedAdUpgradeTimer": timer("speedadupgrade", "Minute", 15),
    }


UPGRADE_SLOTS = [0, 220, 480, 0]

ECONOMY = {
    "costSpeedUpSponsor": 1, "costSpeedUpUpgrade": 1, "costSpeedUpLootbag": 1, "costSpeedUpLootbagFull": 1,
    "costProfileChange": 100, "costSkipWeek": 50, "costRentSlot": 250, "costCoinBooster": 1, "costGemBooster": 1,
    "costShopCard": 1, "costCoinPack": 1, "costConditionPack": 1, "costLootbag": 1, "costCard": 1,
    "maxConditionRefill": 20, "valueConditionRefill": 2, "rewardCoinPack": 1, "rewardGemPack": 1, "rewardConditionPack": 1,
    "timeSpeedUpSponsor": 30, "timeSpeedUpUpgrade": 15, "cooldownSpeedUpUpgrade": 30, "timeSpeedUpLootbag": 15,
    "cooldownSpeedUpLootbag": 30, "timeRefreshBullseye": 8, "timeConditionRefill": 60, "timeRentSlot": 7,
}


def settings():
    return {
        "initSettings": {
            "lootbagSlotsRequirements": [0, 0, 0, 0],
            "upgradeSlotsRequirements": UPGRADE_SLOTS,
            "initCondition": ECONOMY["maxConditionRefill"], "initCoins": 500, "initGems": 120,
            "initLoadoutRacket": [starter(slot) for slot in RACKET],
            "initLoadoutApparel": [starter(slot) for slot in APPAREL],
            "initLoadoutFace": [look_uid("HAIR", 0), look_uid("SKIN", 1), look_uid("BEARD", 0), look_uid("COLOR", 0)],
            "initBoosters": [uid("booster:none"), uid("booster:water"), uid("booster:banana")],
            "initBoosterCounts": [-1, 2, 1],
            "initStats": stats(10, 10, 10, 10, 10, 10),
        },
        "economy": ECONOMY,
        "spenderLimits": [5, 20, 50, 100, 250],
        "entriesBullseye": 3, "freeLootbags": 3, "dailyCardsCount": 3, "dailyCardsQuantities": [2, 5, 10],
        "supplementQuantities": [1, 3, 5],
        "interstitialMatchNum": [3, 5, 5, 6],
        "rateAttributes": {"inAppReview": True, "firstShowAfterWins": 5, "repeatedShowAfterWins": 20, "maxRateUsShows": 3},
        "colors": {
            "defaultColor": "#FFFFFF", "improvementColor": "#4CD964", "deteriorationColor": "#FF5A4E",
            "overallColor": "#FFC83D", "conditionColor": "#3DD6F5", "trophiesColor": "#F5A623",
            "coachGainColor": "#B388FF", "panelCompletedColor": "#2E7D4F",
            # BEGINNER, SEMI_PRO, PRO, MASTER, GRAND_SLAM, SPECIAL, ANY, NONE
            "tourTextColors": ["#E8F5E9", "#E3F2FD", "#FFF8E1", "#FCE4EC", "#FFF3C4", "#EDE7F6", "#FFFFFF", "#FFFFFF"],
            "tourBackgroundColors": ["#3C8D5A", "#2F6FB0", "#C9822B", "#B03A5B", "#1F2A44", "#6A4BB5", "#555B66", "#555B66"],
            # GRASS, CLAY, HARD, CONCRETE
            "surfaceTextColors": ["#7BD389", "#E08A5B", "#6FA8DC", "#B8BCC4"],
            # BASIC, ADVANCED, RARE, EPIC, LEGENDARY, NONE, ANY
            "rarityBackgroundColors": ["#6B7280", "#2E8B57", "#2F6FD0", "#8E44AD", "#E0A526", "#3A3F47", "#3A3F47"],
            "rarityAdditionColors": ["#D1D5DB", "#7EE2A8", "#8DB8FF", "#D6A2F0", "#FFD56B", "#FFFFFF", "#FFFFFF"],
        },
    }


def countries():
    return {"countries": [{"code": code, "flag": f"flags/{code.lower()}"} for code in sorted(COUNTRIES)]}


def brands():
    names = ["Zevrok", "TopSpin", "Vorpa", "Tennley", "Double", "Racket", "Scarso", "ServeAce"]
    shown = ["ZEVROK", "TopSpin", "Vorpa", "Tennley", "Double Fault Co.", "Racket & Co.", "Scarso", "ServeAce"]
    return {"brands": [{"brand": name, "displayName": display} for name, display in zip(names, shown)]}


def products():
    prices = dict(people.PRICES)
    for i, price in enumerate(shop.GEM_PACK_PRICES, 1):
        prices[f"GEM_PACK{i}"] = price
        prices[f"GEM_PACK{i}_SALE20"] = round(price * 0.8 - 0.005, 2)
        prices[f"GEM_PACK{i}_SALE50"] = round(price * 0.5 - 0.005, 2)
    return {"products": [{"product": name, "price": price} for name, price in sorted(prices.items())]}


def remote_defaults():
    return {
        "master_settings": {},
        "products_sale20": [], "products_sale50": [],
        "InterstitialSettings": {"matchNum": [3, 5, 5, 6]},
        "RateUsSettings": {"inAppReview": True, "firstShowAfterWins": 5, "repeatedShowAfterWins": 20, "maxRateUsShows": 3},
        "Developer": False,
        "version_android": "1.0.0", "force_update_android": False,
        "sale_id": "",
    }


def main():
    slots = slot_files()
    items = upgradeable_items(slots)
    season, names = career.season()
    files = {
        "settings.json": settings(), "season.json": season, "bots.json": career.roster(), "brands.json": brands(),
        "countries.json": countries(), "packs.json": shop.packs(), "boosters.json": shop.boosters(),
        "cards.json": shop.cards(items), "lootbags.json": shop.lootbags(items), "coaches.json": people.coaches(),
        "sponsors.json": people.sponsors(), "offers.json": people.offers(), "tasks.json": people.tasks(),
        "timers.json": timers(len(UPGRADE_SLOTS)), "onboarding.json": onboarding(), **slots,
    }
    files["products.json"] = products()
    for path, value in files.items():
        write(ROOT, os.path.join("catalogue", path), value)
    table = texts.all_texts(names, [(key, label) for key, label, *_ in people.SPONSORS])
    write(ROOT, "text/UserInterface/catalogue.json", table.table)
    write(ROOT, "remote/defaults.json", remote_defaults())
    tours = sum(len(week["tours"]) for week in season["weeks"])
    print(f"{len(files)} catalogue files, {len(season['weeks'])} weeks, {tours} tours, {len(table.table)} texts")


if __name__ == "__main__":
    main()
