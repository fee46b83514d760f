#!/usr/bin/env python3
"""Cuts the fallback fonts of content/fonts down to the characters that the game shows.

Run it when `check` reports a character without a glyph:

    python3 tools/fonts/subset.py NotoSansCJK-Bold.ttc NotoSansThai-Bold.ttf

It needs fonttools and the two complete fonts (on Debian: python3-fonttools, fonts-noto-cjk, fonts-noto-core).
"""
import argparse
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

CONTENT = Path(__file__).resolve().parents[2] / "content"


def span(first, last):
    return "".join(map(chr, range(first, last + 1)))


SYMBOLS = "▶◀▲▼★☆♥♡♪←→↑↓✓●○■□◆※"
PUNCTUATION = "\u3000、。々〈〉《》「」『』【】〜・ー！％（）＋，－．／：；？～"
KANA = span(0x3041, 0x3096) + span(0x30A1, 0x30FA)
THAI = span(0x0E01, 0x0E5B) + "\u25cc"

# The regional face, its texts, and what it holds besides: the language's own name and its line of the kit page.
REGIONS = [
    ("JP", "ja", KANA + "日本語 猫たちが家具を作っています"),
    ("KR", "ko", "한국어 고양이들이 가구를 만들어요"),
    ("SC", "zh_cn", "简体中文 猫咪们正在制作家具"),
    ("TC", "zh_tw", "繁體中文"),
]


def characters(*patterns):
    return {c for pattern in patterns for file in CONTENT.glob(pattern) for c in file.read_text(encoding="utf-8")}


def cut(font, wanted, name, features):
    subsetter = subset.Subsetter(subset.Options(layout_features=features, hinting=False, desubroutinize=True, name_IDs=["*"]))
    subsetter.populate(text="".join(wanted) + " ")
    subsetter.subset(font)
    font.recalcTimestamp = False
    path = CONTENT / "fonts" / name
    font.save(path)
    print(f"{name}: {len(font.getBestCmap())} characters, {path.stat().st_size // 1024} KB")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("cjk", help="NotoSansCJK-Bold.ttc")
    parser.add_argument("thai", help="NotoSansThai-Bold.ttf")
    sources = parser.parse_args()

    latin = set(map(chr, TTFont(CONTENT / "fonts/Quicksand-Bold.ttf").getBestCmap()))
    faces = {face["name"].getDebugName(1): face for face in TTCollection(sources.cjk, lazy=True)}
    regional = {f"{language}.csv" for _, language, _ in REGIONS}
    others = [f"text/{file.name}" for file in CONTENT.glob("text/*.csv") if file.name not in regional]
    common = characters("templates/**/*.yaml", *others) | set(SYMBOLS + PUNCTUATION)
    for region, language, base in REGIONS:
        wanted = (common | characters(f"text/{language}.csv") | set(base)) - latin
        cut(faces[f"Noto Sans CJK {region}"], wanted, f"NotoSans{region}-Bold.otf", features=[])
    cut(TTFont(sources.thai), THAI, "NotoSansThai-Bold.ttf", features=["*"])


if __name__ == "__main__":
    main()
