"""Builds the game's text font and the list of characters it must cover.

Usage (normally through make-font.sh next to this file):

    make-font.sh [options] TEXT_FILE [TEXT_FILE ...]

Each TEXT_FILE is a UTF-8 text file whose characters must all be drawable:
every non-ASCII character in it is collected. Printable ASCII (U+0020..U+007E)
and a short list of punctuation common in game texts are always added.

Writes into assets/fonts/ (or --out-dir):
    charset.txt                the covered characters (format in README.md)
    brickleaf-text.ttf         the subset font (plain TrueType, no hinting)
    LICENSE-wqy-microhei.txt   the font's licence terms
    README.md                  what the font is, where it came from, how to rebuild

Every wanted character the font has no glyph for is reported on stderr.
Missing extras are then just left out; a missing character from a TEXT_FILE
stops the tool with exit status 1, writing nothing, unless --allow-missing is
given (then it is left out too).
"""

import argparse
import hashlib
import os
import shutil
import subprocess
import sys
import tempfile
import unicodedata

from fontTools.ttLib import TTFont

REPO_ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

DEFAULT_FONT = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
DEFAULT_COPYRIGHT = "/usr/share/doc/fonts-wqy-microhei/copyright"
APACHE_TEXT = "/usr/share/common-licenses/Apache-2.0"
DEBIAN_PACKAGE = "fonts-wqy-microhei"

FONT_NAME = "brickleaf-text.ttf"
CHARSET_NAME = "charset.txt"
LICENCE_NAME = "LICENSE-wqy-microhei.txt"

PRINTABLE_ASCII = [chr(c) for c in range(0x20, 0x7F)]

# Punctuation and symbols that game texts commonly use, whether or not the
# current texts do: Western ones, then CJK (full-width) ones.
EXTRAS = "×·—…©★☆" + "，。！？：；“”‘’、《》（）【】～"

# Unicode categories that are never drawn as a glyph: controls, format
# characters, surrogates, private use, unassigned, line/paragraph separators.
SKIPPED_CATEGORIES = {"Cc", "Cf", "Cs", "Co", "Cn", "Zl", "Zp"}


def describe(ch):
    return "U+%04X %s (%s)" % (ord(ch), unicodedata.name(ch, "<no name>"), ch)


def characters_of(path):
    with open(path, encoding="utf-8") as f:
        text = f.read()
    return {ch for ch in text
            if ord(ch) > 0x7E and unicodedata.category(ch) not in SKIPPED_CATEGORIES}


def package_version():
    try:
        out = subprocess.run(["dpkg-query", "-W", "-f=${Version}", DEBIAN_PACKAGE],
                             capture_output=True, text=True, check=True)
        return out.stdout.strip() or "unknown"
    except (OSError, subprocess.CalledProcessError):
        return "unknown"


def sha256(path):
    h = hashlib.sha256()
    with open(path, "rb") as f:
        for block in iter(lambda: f.read(1 << 16), b""):
            h.update(block)
    return h.hexdigest()


def run_subset(font, font_number, chars, output):
    tool = shutil.which("pyftsubset")
    cmd = [tool] if tool else [sys.executable, "-m", "fontTools.subset"]
    cmd += [
        font,
        "--font-number=%d" % font_number,
        "--unicodes=" + ",".join("%04X" % ord(c) for c in chars),
        "--output-file=" + output,
        "--no-hinting",          # hinting is most of the size and useless when scaled
        "--notdef-outline",      # an unknown character shows as a box, not nothing
        "--name-IDs=*",          # keep copyright, licence and family names
        "--name-languages=*",
        "--layout-features=*",
        "--drop-tables+=FFTM",   # editor timestamp table, not needed
    ]
    subprocess.run(cmd, check=True)


def write_readme(path, source_font, font_number, family, version, package,
                 charset_size, ttf_size):
    text = f"""# Text font

`{FONT_NAME}` is the one font the game draws all of its texts with (Latin and
Chinese). It is a subset of **{family}** ({version}), face {font_number} of
`{os.path.basename(source_font)}` from the Debian package `{DEBIAN_PACKAGE}`,
version `{package}` (SHA-256 of the source file:
`{sha256(source_font)}`).

It holds glyphs for exactly the {charset_size} characters listed in
`{CHARSET_NAME}`; hinting was removed. Size: {ttf_size} bytes.

## Licence

The font is dual-licensed: Apache License 2.0, or GNU GPL version 3 or later
with the font exception (see `{LICENCE_NAME}`, the font's copyright notices and
licences, followed by the full Apache 2.0 text). `{FONT_NAME}` is a
modified version of the original: it keeps only the glyphs listed in
`{CHARSET_NAME}` and has its hinting instructions removed.

## `{CHARSET_NAME}`

UTF-8 without byte order mark, one line ended by a single line feed. Every
character of the line (the first one is a space) is a character the font must
cover, each appearing once, in code point order. It always contains printable
ASCII (U+0020 to U+007E). The game's tests check the font against this file.

## Rebuilding

Needs Debian packages `{DEBIAN_PACKAGE}` and `fonttools`. From the repository
root, this rebuilds these files exactly from the committed character list:

    tools/fontsubset/make-font.sh assets/fonts/{CHARSET_NAME}

After the game's texts change, pass the file(s) holding the texts instead, so
that new characters are picked up (see `tools/fontsubset/README.md`):

    tools/fontsubset/make-font.sh TEXT_FILE [TEXT_FILE ...]
"""
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def font_paragraphs(text):
    """The copyright file without its format header and the paragraphs about packaging files."""
    kept = []
    for paragraph in text.split("\n\n"):
        first = paragraph.lstrip("\n").split("\n", 1)[0]
        if first.startswith("Files: debian/"):
            continue
        lines = [l for l in paragraph.split("\n") if not l.startswith("Format: ")]
        kept.append("\n".join(lines))
    return "\n\n".join(kept)


def write_licence(path, copyright_file):
    with open(copyright_file, encoding="utf-8") as f:
        text = font_paragraphs(f.read())
    if os.path.exists(APACHE_TEXT):
        with open(APACHE_TEXT, encoding="utf-8") as f:
            apache = f.read()
        text = (text.rstrip("\n") + "\n\n" + "=" * 72 + "\n"
                + "Full text of the Apache License, Version 2.0 referred to above:\n"
                + "=" * 72 + "\n\n" + apache)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    ap = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    ap.add_argument("texts", nargs="+", metavar="TEXT_FILE",
                    help="UTF-8 text file whose characters must be covered")
    ap.add_argument("--font", default=DEFAULT_FONT, help="source font (.ttf or .ttc)")
    ap.add_argument("--font-number", type=int, default=0, help="face inside a .ttc")
    ap.add_argument("--copyright", default=DEFAULT_COPYRIGHT, help="licence file to copy")
    ap.add_argument("--out-dir", default=os.path.join(REPO_ROOT, "assets", "fonts"))
    ap.add_argument("--max-bytes", type=int, default=1_500_000,
                    help="fail if the subset font is larger than this")
    ap.add_argument("--allow-missing", action="store_true",
                    help="leave out, instead of failing on, text characters without a glyph")
    args = ap.parse_args()

    wanted = set()
    for path in args.texts:
        wanted |= characters_of(path)

    source = TTFont(args.font, fontNumber=args.font_number, lazy=True)
    cmap = source.getBestCmap()
    family = source["name"].getDebugName(4)
    version = source["name"].getDebugName(5)

    missing_text = sorted(c for c in wanted | set(PRINTABLE_ASCII) if ord(c) not in cmap)
    missing_extra = sorted(c for c in set(EXTRAS) - wanted if ord(c) not in cmap)
    for ch in missing_extra:
        print("make-font: no glyph (extra, left out): " + describe(ch), file=sys.stderr)
    for ch in missing_text:
        print("make-font: no glyph (from texts): " + describe(ch), file=sys.stderr)
    if missing_text and not args.allow_missing:
        print("make-font: %d text character(s) have no glyph; nothing written "
              "(use --allow-missing to leave them out)" % len(missing_text), file=sys.stderr)
        return 1

    chars = sorted(c for c in wanted | set(PRINTABLE_ASCII) | set(EXTRAS) if ord(c) in cmap)

    os.makedirs(args.out_dir, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        tmp_font = os.path.join(tmp, FONT_NAME)
        run_subset(args.font, args.font_number, chars, tmp_font)

        # Check the result before anything is replaced.
        built = TTFont(tmp_font)
        if built.sfntVersion != "\x00\x01\x00\x00" or "glyf" not in built:
            print("make-font: output is not a plain TrueType font", file=sys.stderr)
            return 1
        built_cmap = built.getBestCmap()
        lost = [c for c in chars if ord(c) not in built_cmap]
        if lost:
            print("make-font: subset lost glyphs: " + ", ".join(map(describe, lost)),
                  file=sys.stderr)
            return 1
        size = os.path.getsize(tmp_font)
        if size > args.max_bytes:
            print("make-font: font is %d bytes, over the limit of %d" % (size, args.max_bytes),
                  file=sys.stderr)
            return 1

        # All inputs were read above, so charset.txt may itself be one of them.
        charset_path = os.path.join(args.out_dir, CHARSET_NAME)
        with open(charset_path, "w", encoding="utf-8", newline="\n") as f:
            f.write("".join(chars) + "\n")
        shutil.move(tmp_font, os.path.join(args.out_dir, FONT_NAME))

    write_licence(os.path.join(args.out_dir, LICENCE_NAME), args.copyright)
    write_readme(os.path.join(args.out_dir, "README.md"), args.font, args.font_number,
                 family, version, package_version(), len(chars), size)

    print("make-font: %d characters (%d non-ASCII), %s: %d bytes"
          % (len(chars), len(chars) - len(PRINTABLE_ASCII), FONT_NAME, size))
    return 0


if __name__ == "__main__":
    sys.exit(main())
