"""Uids, text tables and the JSON layout shared by the catalogue generator."""

import hashlib
import json
import os

ALPHABET = "AaBbCcDdEeFfGgHhIiJjKkLlMmNnOoPpQqRrSsTtUuVvWwXxYyZz0123456789"
LANGUAGES = ("en", "fr", "de", "it", "pt", "ru", "es")

# Uids that the game's rules name: the first week, the tutorial tour, the empty booster,
# the sponsor that the introduction shows, and the outfit that hides the opponent's bands.
FIXED = {
    "week:0": "DJ079WeyoE",
    "tour:tutorial": "E4RzhIIKyr",
    "booster:none": "2tLPM68KQg",
    "sponsor:kestrel": "IIlLaMGOed",
    "item:tshirt:tracksuit": "pOqvmo9sJi",
}

_issued = {}


def uid(key):
    """A stable ten-character uid for a key: saves refer to it, so the key must never change."""
    if key in FIXED:
        value = FIXED[key]
    else:
        digest = hashlib.sha256(("velmora:" + key).encode()).digest()
        value = "".join(ALPHABET[b % len(ALPHABET)] for b in digest[:10])
    owner = _issued.setdefault(value, key)
    if owner != key:
        raise ValueError(f"uid {value} of {key} is already {owner}'s")
    return value


class Texts:
    """A string table: key to one text per language."""

    def __init__(self):
        self.table = {}

    def add(self, key, *texts):
        if len(texts) != len(LANGUAGES):
            raise ValueError(f"{key} needs {len(LANGUAGES)} texts")
        known = self.table.get(key)
        entry = dict(zip(LANGUAGES, texts))
        if known is not None and known != entry:
            raise ValueError(f"{key} is given two ways")
        self.table[key] = entry
        return key


def layout(value, indent=0, width=120):
    """JSON with short values kept on one line, so that files stay readable and diffs small."""
    flat = json.dumps(value, ensure_ascii=False)
    if len(flat) + indent <= width or not isinstance(value, (dict, list)) or not value:
        return flat
    pad = " " * (indent + 2)
    if isinstance(value, list):
        items = [pad + layout(item, indent + 2, width) for item in value]
        return "[\n" + ",\n".join(items) + "\n" + " " * indent + "]"
    items = [pad + json.dumps(key, ensure_ascii=False) + ": " + layout(item, indent + 2, width)
             for key, item in value.items()]
    return "{\n" + ",\n".join(items) + "\n" + " " * indent + "}"


def write(root, path, value):
    full = os.path.join(root, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as file:
        file.write(layout(value) + "\n")


def stats(stamina=0, forehand=0, backhand=0, speed=0, serve=0, volley=0):
    return {"stamina": stamina, "forehand": forehand, "backhand": backhand, "speed": speed, "serve": serve, "volley": volley}


STAT_NAMES = ("stamina", "forehand", "backhand", "speed", "serve", "volley")
