"""Rackets, clothes and looks: every slot's items, their levels and prices."""

from common import uid, stats, STAT_NAMES

RARITIES = ("BASIC", "ADVANCED", "RARE", "EPIC", "LEGENDARY")

# By rarity: stat total at level 0 and at the top level, the top level, and the cards to unlock.
LEVELS = {
    "BASIC": (5, 16, 5, 5),
    "ADVANCED": (9, 28, 6, 10),
    "RARE": (14, 42, 7, 20),
    "EPIC": (20, 64, 8, 40),
    "LEGENDARY": (27, 88, 9, 80),
}

# By rarity, for each level from 1: coins, cards and seconds.
STEPS = {
    "BASIC": ([100, 250, 500, 900, 1500], [2, 4, 8, 14, 22], [30, 120, 600, 1800, 3600]),
    "ADVANCED": ([300, 700, 1400, 2500, 4000, 6000], [3, 6, 12, 20, 32, 48], [120, 600, 1800, 3600, 7200, 14400]),
    "RARE": ([800, 1600, 3000, 5000, 8000, 12000, 18000], [4, 8, 15, 25, 40, 60, 90],
             [600, 1800, 3600, 7200, 14400, 28800, 43200]),
    "EPIC": ([2000, 4000, 7000, 11000, 16000, 24000, 35000, 50000], [5, 10, 20, 35, 55, 80, 110, 150],
             [1800, 3600, 7200, 14400, 28800, 43200, 64800, 86400]),
    "LEGENDARY": ([5000, 9000, 15000, 23000, 34000, 48000, 66000, 90000, 120000], [6, 12, 24, 40, 60, 90, 130, 180, 250],
                  [3600, 7200, 14400, 28800, 43200, 64800, 86400, 129600, 172800]),
}

# Each slot raises its own stats, in these shares.
SLOT_STATS = {
    "FRAME": {"forehand": 2, "backhand": 2, "serve": 1},
    "STRING": {"forehand": 1, "backhand": 1, "serve": 2},
    "DAMPENER": {"volley": 2, "backhand": 1},
    "GRIP": {"forehand": 1, "volley": 2},
    "HEADBAND": {"stamina": 2, "serve": 1},
    "TSHIRT": {"stamina": 2, "speed": 1},
    "ARMBAND": {"serve": 2, "volley": 1},
    "SHORTS": {"speed": 2, "stamina": 1},
    "SOCKS": {"stamina": 1, "speed": 1},
    "SHOES": {"speed": 3, "stamina": 1},
}

# The items of each slot, the first being the starting one: (key, name, brand, rarity).
RACKET = {
    "FRAME": [("rookie", "Rookie Frame", "Racket", "BASIC"), ("club", "Club 98", "Tennley", "BASIC"),
              ("arc", "Arc Control 100", "Vorpa", "ADVANCED"), ("tempest", "Tempest Pro", "Zevrok", "ADVANCED"),
              ("halo", "Halo Carbon", "TopSpin", "RARE"), ("vanta", "Vanta Elite", "Scarso", "EPIC"),
              ("sovereign", "Sovereign X", "ServeAce", "LEGENDARY")],
    "STRING": [("nylon", "Basic Nylon", "Racket", "BASIC"), ("syngut", "Syn Gut 16", "Double", "BASIC"),
               ("poly", "Poly Bite", "TopSpin", "ADVANCED"), ("hexa", "Hexa Spin", "Vorpa", "ADVANCED"),
               ("silk", "Silk Touch", "Tennley", "RARE"), ("venom", "Venom Core", "Zevrok", "EPIC"),
               ("aurora", "Aurora Gut", "ServeAce", "LEGENDARY")],
    "DAMPENER": [("button", "Button Dampener", "Racket", "BASIC"), ("smile", "Smiley Dot", "Double", "BASIC"),
                 ("worm", "Silent Worm", "Scarso", "ADVANCED"), ("pulse", "Pulse Damp", "Vorpa", "ADVANCED"),
                 ("crown", "Crown Damp", "Tennley", "RARE"), ("flame", "Flame Stop", "Zevrok", "EPIC"),
                 ("star", "Star Absorber", "ServeAce", "LEGENDARY")],
    "GRIP": [("leather", "Leather Grip", "Racket", "BASIC"), ("tacky", "Tacky Wrap", "Double", "BASIC"),
             ("dry", "Dry Feel", "TopSpin", "ADVANCED"), ("cushion", "Cushion Pro", "Tennley", "ADVANCED"),
             ("cobra", "Cobra Wrap", "Scarso", "RARE"), ("onyx", "Onyx Tack", "Zevrok", "EPIC"),
             ("titan", "Titan Hold", "ServeAce", "LEGENDARY")],
}
APPAREL = {
    "HEADBAND": [("plain", "Plain Headband", "Racket", "BASIC"), ("stripe", "Stripe Band", "Double", "BASIC"),
                 ("sweat", "Sweat Stopper", "TopSpin", "ADVANCED"), ("wave", "Wave Band", "Vorpa", "ADVANCED"),
                 ("laurel", "Laurel Band", "Tennley", "RARE"), ("blaze", "Blaze Band", "Zevrok", "EPIC"),
                 ("royal", "Royal Crest Band", "ServeAce", "LEGENDARY")],
    "TSHIRT": [("cotton", "Cotton Tee", "Racket", "BASIC"), ("crew", "Crew Neck", "Double", "BASIC"),
               ("aero", "Aero Mesh Tee", "TopSpin", "ADVANCED"), ("polo", "Court Polo", "Tennley", "ADVANCED"),
               ("tracksuit", "Sideline Tracksuit", "Scarso", "RARE"), ("storm", "Storm Knit", "Vorpa", "RARE"),
               ("inferno", "Inferno Top", "Zevrok", "EPIC"), ("champion", "Champion Jersey", "ServeAce", "LEGENDARY")],
    "ARMBAND": [("plain", "Plain Wristband", "Racket", "BASIC"), ("duo", "Duo Wristband", "Double", "BASIC"),
                ("grip", "Grip Cuff", "TopSpin", "ADVANCED"), ("flash", "Flash Cuff", "Vorpa", "ADVANCED"),
                ("ivory", "Ivory Cuff", "Tennley", "RARE"), ("ember", "Ember Cuff", "Zevrok", "EPIC"),
                ("regal", "Regal Cuff", "ServeAce", "LEGENDARY")],
    "SHORTS": [("cotton", "Cotton Shorts", "Racket", "BASIC"), ("club", "Club Shorts", "Double", "BASIC"),
               ("flex", "Flex Shorts", "TopSpin", "ADVANCED"), ("pleat", "Pleated Whites", "Tennley", "ADVANCED"),
               ("sprint", "Sprint Shorts", "Vorpa", "RARE"), ("phantom", "Phantom Shorts", "Scarso", "EPIC"),
               ("monarch", "Monarch Shorts", "ServeAce", "LEGENDARY")],
    "SOCKS": [("ankle", "Ankle Socks", "Racket", "BASIC"), ("crew", "Crew Socks", "Double", "BASIC"),
              ("cushion", "Cushion Socks", "TopSpin", "ADVANCED"), ("arch", "Arch Support", "Vorpa", "ADVANCED"),
              ("stride", "Stride Socks", "Tennley", "RARE"), ("volt", "Volt Socks", "Zevrok", "EPIC"),
              ("zenith", "Zenith Socks", "ServeAce", "LEGENDARY")],
    "SHOES": [("canvas", "Canvas Trainers", "Racket", "BASIC"), ("court", "Court Runner", "Double", "BASIC"),
              ("clay", "Clay Slider", "Scarso", "ADVANCED"), ("glide", "Glide 2", "TopSpin", "ADVANCED"),
              ("rocket", "Rocket Step", "Vorpa", "RARE"), ("falcon", "Falcon Boost", "Zevrok", "EPIC"),
              ("apex", "Apex Flight", "ServeAce", "LEGENDARY")],
}

# Looks: (key, name, extra values).
HAIRS = [("crop", "Short Crop", "Short"), ("buzz", "Buzz Cut", "Short"), ("side", "Side Part", "Medium"),
         ("curls", "Loose Curls", "Medium"), ("quiff", "Quiff", "Medium"), ("waves", "Surfer Waves", "Long"),
         ("bun", "Top Bun", "Bun"), ("braids", "Braids", "Long")]
HAIR_MODELS = {"crop", "buzz", "side", "curls", "quiff", "waves", "bun", "braids"}
SKINS = [("porcelain", "Porcelain", 0, 0), ("fair", "Fair", 1, 0), ("olive", "Olive", 2, 1),
         ("tan", "Tan", 3, 1), ("brown", "Brown", 4, 2), ("deep", "Deep", 5, 2)]
BEARDS = [("none", "Clean Shaven", False), ("stubble", "Stubble", False), ("goatee", "Goatee", True),
          ("short", "Short Beard", True), ("full", "Full Beard", True), ("moustache", "Moustache", True)]
COLOURS = [("charcoal", "Charcoal", "4C4C4C"), ("black", "Jet Black", "1E1B19"), ("chestnut", "Chestnut", "6B3E26"),
           ("auburn", "Auburn", "8C3A1F"), ("honey", "Honey", "B07A3C"), ("blond", "Blond", "D9B66B"),
           ("ash", "Ash", "A8A29A"), ("silver", "Silver", "D6D6D2")]

TWO_TEXTURES = {"HEADBAND", "ARMBAND", "SHOES"}


def level_total(rarity, level):
    low, high, top, _ = LEVELS[rarity]
    return round(low + (high - low) * (level / top) ** 1.1)


def split(total, shares):
    """Share a stat total among a slot's stats; the remainder goes to the largest shares first."""
    weight = sum(shares.values())
    values = {name: total * share // weight for name, share in shares.items()}
    left = total - sum(values.values())
    for name in sorted(shares, key=lambda n: -shares[n]):
        if left == 0:
            break
        values[name] += 1
        left -= 1
    return stats(**values)


def upgrades(slot, rarity):
    coins, cards, seconds = STEPS[rarity]
    steps = [{"stats": split(level_total(rarity, 0), SLOT_STATS[slot]), "cost": 0, "cards": 0, "duration": 0}]
    for level in range(1, LEVELS[rarity][2] + 1):
        steps.append({"stats": split(level_total(rarity, level), SLOT_STATS[slot]),
                      "cost": coins[level - 1], "cards": cards[level - 1], "duration": seconds[level - 1]})
    return steps


def assets(slot, key):
    base = f"equipment/{slot.lower()}/{key}"
    if slot == "DAMPENER":
        return [{"address": base}, {"address": base + "-model"}]
    if slot in TWO_TEXTURES:
        return [{"address": base}, {"address": base + "-mask"}]
    return [{"address": base}]


def slot_files():
    """Each slot's file: the upgradeable ones, then the looks."""
    files = {}
    for category, slots in (("RACKET", RACKET), ("APPAREL", APPAREL)):
        for slot, items in slots.items():
            entries = []
            for index, (key, name, brand, rarity) in enumerate(items):
                entries.append({
                    "uid": uid(f"item:{slot.lower()}:{key}"),
                    "itemBrand": brand,
                    "itemName": name,
                    "refSprite": f"icons/equipment/{slot.lower()}/{key}",
                    "assets": assets(slot, key),
                    "rarity": rarity,
                    "cards": 0 if index == 0 else LEVELS[rarity][3],
                    "minLevel": 0,
                    "upgrades": upgrades(slot, rarity),
                })
            files[f"equipment/{slot.lower()}.json"] = {"category": category, "type": slot, "items": entries}

    def look(slot, key, name, values):
        return {"uid": uid(f"look:{slot.lower()}:{key}"), "itemBrand": "Racket", "itemName": name,
                "refSprite": f"icons/looks/{slot.lower()}/{key}", "assets": values}

    files["customization/hair.json"] = {"category": "FACE", "type": "HAIR", "items": [
        look("HAIR", key, name, [{"address": f"looks/hair/{key}"}, {"address": ""}, {"value": shape}]
             + ([{"address": f"looks/hair/{key}-model"}] if key in HAIR_MODELS else []))
        for key, name, shape in HAIRS]}
    files["customization/skin.json"] = {"category": "FACE", "type": "SKIN", "items": [
        look("SKIN", key, name, [{"address": f"looks/skin/{key}"}, {"value": str(brow)}, {"value": str(nose)}])
        for key, name, brow, nose in SKINS]}
    files["customization/beard.json"] = {"category": "FACE", "type": "BEARD", "items": [
        look("BEARD", key, name, [{"address": f"looks/beard/{key}"}, {"address": ""}]
             + ([{"address": f"looks/beard/{key}-model"}] if model else []))
        for key, name, model in BEARDS]}
    files["customization/color.json"] = {"category": "FACE", "type": "COLOR", "items": [
        look("COLOR", key, name, [{"value": hex_value}]) for key, name, hex_value in COLOURS]}
    return files


def upgradeable_items(files):
    """(uid, slot, rarity, upgrades) of every racket and apparel item, in slot order."""
    found = []
    for path, content in files.items():
        if path.startswith("equipment/"):
            for item in content["items"]:
                found.append((item["uid"], content["type"], item["rarity"], item["upgrades"]))
    return found


def starter(slot):
    items = RACKET.get(slot) or APPAREL[slot]
    return uid(f"item:{slot.lower()}:{items[0][0]}")


def look_uid(slot, index):
    table = {"HAIR": HAIRS, "SKIN": SKINS, "BEARD": BEARDS, "COLOR": COLOURS}[slot]
    return uid(f"look:{slot.lower()}:{table[index][0]}")


assert set(STAT_NAMES) >= {name for shares in SLOT_STATS.values() for name in shares}
