#!/usr/bin/env python3
"""Writes the endless stage's waves (content/cdata/spawn/1000.json) from the chapters' own spawn tables.

Waves 0-34 walk through the chapters, five waves each: chapter N's monsters at its own strength from wave
5 * (N - 1), which is where a player who has reached chapter N may start. The third wave of a block brings the
chapter's elite, the fifth its boss, which comes as an elite so that the clock and the lucky boxes run on; that
wave ends when it falls or after a minute. From wave 35 the chapters come round again, every monster raised to the
last chapter's strength and growing wave by wave. Run it again after a chapter table changes.
"""
import json
import pathlib

ROOT = pathlib.Path(__file__).resolve().parent.parent
SPAWN = ROOT / "content" / "cdata" / "spawn"
CHAPTERS = range(1, 8)
BLOCK = 5
WAVES = 105
HP_GROWTH = 1.07
AT_GROWTH = 1.035


def chapter(n):
    return json.loads((SPAWN / f"{n}.json").read_text())["items"][0]


def rows(data):
    """The chapter's ordinary waves (their normal monsters), its first elite row and its boss row."""
    normal, elite, boss = [], None, None
    for wave in data["wave"]:
        mobs = wave.get("mob") or []
        for mob in mobs:
            if mob["mob_grade"] == 1 and elite is None:
                elite = mob
            if mob["mob_grade"] == 2 and boss is None:
                boss = mob
        if mobs and all(mob["mob_grade"] < 2 for mob in mobs):
            normal.append([mob for mob in mobs if mob["mob_grade"] == 0])
    return normal, elite, boss


def scaled(mob, hp, at, **extra):
    out = {k: mob[k] for k in ("mob_id", "mob_grade", "max_count", "tick", "hp", "at", "exp", "death_ani_time")}
    out["hp"] = max(1, round(mob["hp"] * hp))
    out["at"] = max(1, round(mob["at"] * at))
    out.update(extra)
    return out


def block_wave(n, k, hp, at):
    normal, elite, boss = TABLES[n]
    row = normal[min(len(normal) - 1, round(k * (len(normal) - 1) * 0.8 / (BLOCK - 1)))]
    wave = {"end_time": 30, "end_boss_kill_count": 1, "startDropExpCount": 4}
    mobs = [scaled(mob, hp, at) for mob in row]
    if k == 2 and elite is not None:
        mobs.insert(0, scaled(elite, hp, at))
    if k == BLOCK - 1:
        for mob in mobs:
            mob["max_count"] = max(1, mob["max_count"] // 2)
        mobs.insert(0, scaled(boss, hp, at, mob_grade=1, spawn_rad=0))
        wave = {"end_time": 60, "end_kill_count": 0, "end_elite_kill_count": 1, "startDropExpCount": 6, "end_delay": 1}
    wave["mob"] = mobs
    return wave


TABLES = {n: rows(chapter(n)) for n in CHAPTERS}
LAST = CHAPTERS[-1]


def first(n, key):
    return TABLES[n][0][0][0][key]


def main():
    path = SPAWN / "1000.json"
    table = json.loads(path.read_text())
    record = table["items"][0]
    waves = []
    for w in range(WAVES):
        if w < BLOCK * len(CHAPTERS):
            n, k, hp, at = w // BLOCK + 1, w % BLOCK, 1.0, 1.0
        else:
            m = w - BLOCK * len(CHAPTERS)
            n, k = (m // BLOCK) % len(CHAPTERS) + 1, m % BLOCK
            hp = first(LAST, "hp") / first(n, "hp") * HP_GROWTH ** (m + 1)
            at = first(LAST, "at") / first(n, "at") * AT_GROWTH ** (m + 1)
        waves.append({"wave_no": w, **block_wave(n, k, hp, at)})
    # Whoever outlasts them all has won.
    waves.append({"wave_no": WAVES, "end_stage": True})
    record["wave"] = waves
    record["startWaveInfos"] = {str(n): BLOCK * (n - 1) for n in CHAPTERS}
    path.write_text(json.dumps(table, indent=1, ensure_ascii=False) + "\n")


if __name__ == "__main__":
    main()
