"""Draws the game's word pictures: titles, board headings and button words,
in English and in Chinese, as small pixel-art PNGs.

Usage (normally through make-words.sh next to this file, from the repo root):

    make-words.sh [--words FILE] [--out DIR] [--preview PNG]
    make-words.sh --check [--words FILE] [--out DIR]

For every row of assets/words/words.tsv it writes
    DIR/english/NAME.png
    DIR/chinese/FOLDER/NAME.png        (bigbutton-lit/-down: NAME_W_H.png,
                                        W x H being the English picture's size)

Glyph outlines come from WenQuanYi Micro Hei through fontTools; everything
else (curve flattening, nonzero scanline fill, outlines, PNG writing) is done
here, so the output depends only on the font file and words.tsv and is the
same byte for byte on every run.

--check writes nothing: it verifies that every row's pictures exist and that
the bigbutton faces have the same size in both languages (exit 1 if not).
"""

import argparse
import os
import struct
import sys
import zlib

REPO_ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
HERE = os.path.dirname(os.path.abspath(__file__))

FONT_PATH = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
FONT_NUMBER = 0

# Colours (r, g, b).
def hexc(s):
    s = s.lstrip("#")
    return (int(s[0:2], 16), int(s[2:4], 16), int(s[4:6], 16))

INK_DARK = hexc("2B1E2E")       # outlines
SHADOW = hexc("1B1530")         # drop shadows
CREAM = hexc("FFF1C8")
GOLD = hexc("FFD23A")
LABEL_FILL = hexc("FFF6E0")
LOGO_LIGHT = hexc("FFF4A8")
LOGO_MID = hexc("FFD23A")
LOGO_DEEP = hexc("E29A1E")
LEAF_LIGHT = hexc("7EE07A")
LEAF_MID = hexc("4BB04E")
LEAF_DARK = hexc("2E7A3A")
PREVIEW_BG = hexc("463A66")

# Pixel sizes (em height in pixels) and letter spacing per style.
HEADING_SIZE = 20
LABEL_SIZE = 14
LOGO_SIZE = 46
BUTTON_WORD_SIZE = 20
BUTTON_W, BUTTON_H = 150, 38

# A coverage at or above this turns a pixel into ink.
THRESHOLD = 0.42

BIG_BUTTONS = ("bigbutton", "bigbutton-lit", "bigbutton-down")
STYLES = ("logo", "heading", "label") + BIG_BUTTONS


# ---------------------------------------------------------------- PNG

def write_png(path, width, height, pixels):
    """pixels: list of rows, each a list of (r, g, b, a)."""
    raw = bytearray()
    for row in pixels:
        raw.append(0)
        for p in row:
            raw.extend(p)
    def chunk(kind, data):
        c = struct.pack(">I", len(data)) + kind + data
        return c + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    png = b"\x89PNG\r\n\x1a\n"
    png += chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(bytes(raw), 9))
    png += chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(png)


def png_size(path):
    with open(path, "rb") as f:
        head = f.read(24)
    if len(head) < 24 or head[:8] != b"\x89PNG\r\n\x1a\n" or head[12:16] != b"IHDR":
        return None
    return struct.unpack(">II", head[16:24])


# ---------------------------------------------------------------- outlines

class FlattenPen:
    """Collects glyph contours as polygons, curves cut into short lines.

    Coordinates are turned into pixel space as they arrive: x scaled and
    moved to the glyph's origin, y scaled and flipped about the baseline."""

    def __init__(self, glyphset, scale, ox, baseline):
        from fontTools.pens.basePen import BasePen

        outer = self

        class _Pen(BasePen):
            def _moveTo(self, p):
                outer._start(p)

            def _lineTo(self, p):
                outer._line(p)

            def _qCurveToOne(self, p1, p2):
                outer._quad(p1, p2)

            def _curveToOne(self, p1, p2, p3):
                outer._cubic(p1, p2, p3)

            def _closePath(self):
                outer._close()

            def _endPath(self):
                outer._close()

        self.pen = _Pen(glyphset)
        self.scale = scale
        self.ox = ox
        self.baseline = baseline
        self.contours = []
        self.cur = None
        self.last = None

    def _tx(self, p):
        return (self.ox + p[0] * self.scale, self.baseline - p[1] * self.scale)

    def _start(self, p):
        self._close()
        self.cur = [self._tx(p)]
        self.last = p

    def _line(self, p):
        self.cur.append(self._tx(p))
        self.last = p

    def _steps(self, pts):
        # Enough pieces that each is well under a pixel long.
        length = 0.0
        for a, b in zip(pts, pts[1:]):
            length += ((b[0] - a[0]) ** 2 + (b[1] - a[1]) ** 2) ** 0.5
        return max(2, min(64, int(length * self.scale * 2) + 1))

    def _quad(self, p1, p2):
        p0 = self.last
        n = self._steps([p0, p1, p2])
        for i in range(1, n + 1):
            t = i / n
            u = 1 - t
            x = u * u * p0[0] + 2 * u * t * p1[0] + t * t * p2[0]
            y = u * u * p0[1] + 2 * u * t * p1[1] + t * t * p2[1]
            self.cur.append(self._tx((x, y)))
        self.last = p2

    def _cubic(self, p1, p2, p3):
        p0 = self.last
        n = self._steps([p0, p1, p2, p3])
        for i in range(1, n + 1):
            t = i / n
            u = 1 - t
            x = u ** 3 * p0[0] + 3 * u * u * t * p1[0] + 3 * u * t * t * p2[0] + t ** 3 * p3[0]
            y = u ** 3 * p0[1] + 3 * u * u * t * p1[1] + 3 * u * t * t * p2[1] + t ** 3 * p3[1]
            self.cur.append(self._tx((x, y)))
        self.last = p3

    def _close(self):
        if self.cur and len(self.cur) > 2:
            self.contours.append(self.cur)
        self.cur = None


def coverage(contours, width, height, sub=16):
    """Fills the polygons by the nonzero rule, sampling `sub` scanlines per
    pixel row and measuring each span's horizontal overlap exactly.
    Returns rows of coverage in 0..1."""
    edges = []
    for poly in contours:
        n = len(poly)
        for i in range(n):
            x0, y0 = poly[i]
            x1, y1 = poly[(i + 1) % n]
            if y0 == y1:
                continue
            wind = 1 if y1 > y0 else -1
            if y0 > y1:
                x0, y0, x1, y1 = x1, y1, x0, y0
            edges.append((y0, y1, x0, (x1 - x0) / (y1 - y0), wind))
    # Bucket the edges by the pixel rows they touch.
    buckets = [[] for _ in range(height)]
    for e in edges:
        r0 = max(0, int(e[0]))
        r1 = min(height - 1, int(e[1]))
        for r in range(r0, r1 + 1):
            buckets[r].append(e)
    cov = [[0.0] * width for _ in range(height)]
    w_sub = 1.0 / sub
    for r in range(height):
        row = cov[r]
        bucket = buckets[r]
        if not bucket:
            continue
        for k in range(sub):
            y = r + (k + 0.5) * w_sub
            xs = []
            for y0, y1, x0, dxdy, wind in bucket:
                if y0 <= y < y1:
                    xs.append((x0 + (y - y0) * dxdy, wind))
            if not xs:
                continue
            xs.sort()
            acc = 0
            for i in range(len(xs) - 1):
                acc += xs[i][1]
                if acc == 0:
                    continue
                a = max(0.0, xs[i][0])
                b = min(float(width), xs[i + 1][0])
                if b <= a:
                    continue
                ia, ib = int(a), int(b)
                if ia == ib:
                    row[ia] += (b - a) * w_sub
                    continue
                row[ia] += (ia + 1 - a) * w_sub
                for x in range(ia + 1, ib):
                    row[x] += w_sub
                if ib < width:
                    row[ib] += (b - ib) * w_sub
    return cov


# ---------------------------------------------------------------- text

class Face:
    def __init__(self, path=FONT_PATH, number=FONT_NUMBER):
        from fontTools.ttLib import TTFont
        self.font = TTFont(path, fontNumber=number)
        self.glyphset = self.font.getGlyphSet()
        self.cmap = self.font.getBestCmap()
        self.upem = self.font["head"].unitsPerEm
        hhea = self.font["hhea"]
        self.ascent = hhea.ascent
        self.descent = -hhea.descent

    def glyph(self, ch):
        name = self.cmap.get(ord(ch))
        if name is None:
            raise SystemExit("make-words: the font has no glyph for %r (U+%04X)" % (ch, ord(ch)))
        return name

    def y_bounds(self, ch):
        from fontTools.pens.boundsPen import BoundsPen
        pen = BoundsPen(self.glyphset)
        self.glyphset[self.glyph(ch)].draw(pen)
        return pen.bounds[1], pen.bounds[3]


def is_cjk(ch):
    o = ord(ch)
    return (0x2E80 <= o <= 0x9FFF) or (0xF900 <= o <= 0xFAFF) or (0xFF00 <= o <= 0xFFEF) or (0x3000 <= o <= 0x303F)


def render_mask(face, text, size, tracking):
    """Draws one line of text. Returns (mask rows of 0/1, baseline row,
    band top, band bottom): the band is where the fill colours ramp, the
    height of a capital H for Latin text or of an ideograph for Chinese."""
    scale = size / face.upem
    pad = 8
    asc = int(face.ascent * scale + 0.999)
    desc = int(face.descent * scale + 0.999)
    baseline = pad + asc
    height = pad + asc + desc + pad
    pen_x = float(pad)
    contours = []
    for i, ch in enumerate(text):
        name = face.glyph(ch)
        g = face.glyphset[name]
        ox = round(pen_x)
        pen = FlattenPen(face.glyphset, scale, ox, baseline)
        g.draw(pen.pen)
        pen._close()
        contours.extend(pen.contours)
        pen_x += g.width * scale
        if i + 1 < len(text):
            # Outlines eat into the gaps, so letters and word spaces get a
            # little more room than the font gives them.
            pen_x += tracking + (1 if ch == " " else 0)
    width = int(pen_x) + pad * 2
    cov = coverage(contours, width, height)
    mask = [[1 if c >= THRESHOLD else 0 for c in row] for row in cov]
    ref = "国" if any(is_cjk(c) for c in text) else "H"
    y0, y1 = face.y_bounds(ref)
    band_top = baseline - y1 * scale
    band_bottom = baseline - y0 * scale
    return mask, baseline, band_top, band_bottom


def dilate(mask, square=True):
    h, w = len(mask), len(mask[0])
    out = [row[:] for row in mask]
    if square:
        nb = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)]
    else:
        nb = [(0, -1), (-1, 0), (1, 0), (0, 1)]
    for y in range(h):
        for x in range(w):
            if mask[y][x]:
                continue
            for dx, dy in nb:
                xx, yy = x + dx, y + dy
                if 0 <= xx < w and 0 <= yy < h and mask[yy][xx]:
                    out[y][x] = 1
                    break
    return out


def grow(mask, n):
    """Pads the mask with n empty pixels on every side."""
    w = len(mask[0]) + 2 * n
    return ([[0] * w for _ in range(n)] +
            [[0] * n + row + [0] * n for row in mask] +
            [[0] * w for _ in range(n)])


def word_picture(face, text, size, tracking, fill_of, outline, shadow, bold=False):
    """The word as RGBA rows: fill colour chosen per row by fill_of(t), t
    running 0..1 down the band; `outline` and `shadow` are in pixels.
    `bold` thickens every stroke by a pixel to the right. Returns the rows
    untrimmed."""
    mask, baseline, top, bottom = render_mask(face, text, size, tracking)
    if bold:
        mask = [[v or (x > 0 and row[x - 1]) for x, v in enumerate(row)] for row in mask]
    extra = outline + shadow + 2
    mask = grow(mask, extra)
    top += extra
    bottom += extra
    h, w = len(mask), len(mask[0])
    shape = mask
    for i in range(outline):
        shape = dilate(shape, square=(i % 2 == 0))
    rows = [[(0, 0, 0, 0)] * w for _ in range(h)]
    for y in range(h):
        for x in range(w):
            if shape[y][x]:
                continue
            for k in range(1, shadow + 1):
                if y - k >= 0 and shape[y - k][x]:
                    rows[y][x] = SHADOW + (255,)
                    break
    for y in range(h):
        t = (y + 0.5 - top) / (bottom - top)
        col = fill_of(t) + (255,)
        for x in range(w):
            if mask[y][x]:
                rows[y][x] = col
            elif shape[y][x]:
                rows[y][x] = INK_DARK + (255,)
    return rows


def trim(rows, margin=1):
    h, w = len(rows), len(rows[0])
    ys = [y for y in range(h) if any(p[3] for p in rows[y])]
    xs = [x for x in range(w) if any(rows[y][x][3] for y in range(h))]
    if not ys:
        return [[(0, 0, 0, 0)] * (2 * margin + 1) for _ in range(2 * margin + 1)]
    y0, y1, x0, x1 = ys[0] - margin, ys[-1] + margin, xs[0] - margin, xs[-1] + margin
    out = []
    for y in range(y0, y1 + 1):
        line = []
        for x in range(x0, x1 + 1):
            line.append(rows[y][x] if 0 <= y < h and 0 <= x < w else (0, 0, 0, 0))
        out.append(line)
    return out


# ---------------------------------------------------------------- styles

def heading_fill(t):
    return CREAM if t < 0.5 else GOLD


def label_fill(t):
    return LABEL_FILL


def logo_fill(t):
    if t < 0.36:
        return LOGO_LIGHT
    if t < 0.72:
        return LOGO_MID
    return LOGO_DEEP


# The leaf that sits on the logo's first letter: o outline, L/M/D greens.
LEAF = [
    ".........ooo.",
    ".......ooLLLo",
    ".....ooLLLLMo",
    "....oLLLLMMMo",
    "...oLLLMMMMDo",
    "..oLLMMMMMDo.",
    "..oLMMMMDDo..",
    ".oLMMDDDoo...",
    ".oMDDooo.....",
    "oDoo.........",
    "oo...........",
]
LEAF_COLOURS = {"o": INK_DARK, "L": LEAF_LIGHT, "M": LEAF_MID, "D": LEAF_DARK}


def first_glyph_box(rows, fill_colours):
    """Box of the first fill-coloured run of columns: the first letter."""
    h, w = len(rows), len(rows[0])
    cols = []
    started = False
    for x in range(w):
        has = any(rows[y][x][:3] in fill_colours and rows[y][x][3] for y in range(h))
        if has:
            started = True
            cols.append(x)
        elif started:
            break
    ys = [y for y in range(h) for x in cols if rows[y][x][:3] in fill_colours and rows[y][x][3]]
    return cols[0], min(ys), cols[-1], max(ys)


def draw_logo(face, text):
    rows = word_picture(face, text, LOGO_SIZE, 2, logo_fill, outline=2, shadow=2, bold=True)
    fills = (LOGO_LIGHT, LOGO_MID, LOGO_DEEP)
    x0, y0, x1, y1 = first_glyph_box(rows, fills)
    # Room above for the leaf.
    lh, lw = len(LEAF), len(LEAF[0])
    w = len(rows[0])
    rows = [[(0, 0, 0, 0)] * w for _ in range(lh)] + rows
    y0 += lh
    # The leaf springs from the top right of the first letter, its stem
    # resting in the letter's outline.
    lx = x0 + (x1 - x0) // 2 - 1
    top = min(y for y in range(len(rows)) for x in range(lx, lx + 3)
              if rows[y][x][3] and rows[y][x][:3] in fills)
    ly = top - lh
    for j, line in enumerate(LEAF):
        for i, c in enumerate(line):
            if c != ".":
                rows[ly + j][lx + i] = LEAF_COLOURS[c] + (255,)
    return trim(rows)


def draw_heading(face, text):
    return trim(word_picture(face, text, HEADING_SIZE, 1, heading_fill, outline=1, shadow=1))


def draw_label(face, text):
    return trim(word_picture(face, text, LABEL_SIZE, 1, label_fill, outline=1, shadow=1))


BUTTONS = {
    # face, light top edge (None: none), lower edge, pressed
    "bigbutton": (hexc("4BB04E"), hexc("7EE07A"), hexc("2E7A3A"), False),
    "bigbutton-lit": (hexc("7EE07A"), hexc("B8F5A8"), hexc("4BB04E"), False),
    "bigbutton-down": (hexc("3D9442"), None, hexc("2E7A3A"), True),
}


def draw_button(face, text, style):
    body, light, lower, pressed = BUTTONS[style]
    W, H = BUTTON_W, BUTTON_H
    clear = (0, 0, 0, 0)
    rows = [[clear] * W for _ in range(H)]
    dark = INK_DARK + (255,)
    lip = 2 if pressed else 4      # depth of the darker lower edge

    def inside(x, y):
        # Rounded corners: two pixels cut at each corner.
        if y < 0 or y >= H or x < 0 or x >= W:
            return False
        dx = min(x, W - 1 - x)
        dy = min(y, H - 1 - y)
        return not (dx + dy < 2)

    for y in range(H):
        for x in range(W):
            if not inside(x, y):
                continue
            edge = not all(inside(x + dx, y + dy) for dx, dy in ((-1, 0), (1, 0), (0, -1), (0, 1)))
            if edge:
                rows[y][x] = dark
            elif y >= H - 1 - lip:
                rows[y][x] = lower + (255,)
            elif light is not None and y <= 2 and not (y == 2 and (x <= 1 or x >= W - 2)):
                rows[y][x] = light + (255,)
            elif pressed and y <= 2:
                rows[y][x] = lower + (255,)   # a shade under the top: pushed in
            else:
                rows[y][x] = body + (255,)
    word = trim(word_picture(face, text, BUTTON_WORD_SIZE, 1, label_fill, outline=1, shadow=1), 0)
    ww, wh = len(word[0]), len(word)
    # Centre the word on the face above the lower edge (the shadow row hangs
    # below the centred box); a pressed button carries it 2 px lower.
    face_top, face_bottom = 1, H - 1 - 4
    ox = (W - ww) // 2
    oy = face_top + (face_bottom - face_top - (wh - 1)) // 2
    if pressed:
        oy += 2
    for y in range(wh):
        for x in range(ww):
            if word[y][x][3]:
                rows[oy + y][ox + x] = word[y][x]
    return rows


def draw(face, style, text):
    if style == "logo":
        return draw_logo(face, text)
    if style == "heading":
        return draw_heading(face, text)
    if style == "label":
        return draw_label(face, text)
    return draw_button(face, text, style)


# ---------------------------------------------------------------- rows

def read_words(path):
    rows = []
    with open(path, encoding="utf-8") as f:
        for n, line in enumerate(f, 1):
            line = line.rstrip("\n").rstrip("\r")
            if not line.strip() or line.startswith("#"):
                continue
            cols = line.split("\t")
            if len(cols) != 5:
                raise SystemExit("make-words: %s:%d: expected 5 tab-separated columns, got %d" % (path, n, len(cols)))
            name, folder, style, english, chinese = cols
            if style not in STYLES:
                raise SystemExit("make-words: %s:%d: unknown style %r" % (path, n, style))
            rows.append((name, folder, style, english, chinese))
    return rows


def english_path(out, name):
    return os.path.join(out, "english", name + ".png")


def chinese_path(out, name, folder, style, size):
    if style in ("bigbutton-lit", "bigbutton-down"):
        name = "%s_%d_%d" % (name, size[0], size[1])
    return os.path.join(out, "chinese", *folder.split("/"), name + ".png")


def preview(pictures, path):
    """All pictures at 2x, English left and Chinese right, on purple."""
    gap = 8
    lw = max(len(e[0]) for e, c in pictures) * 2
    rw = max(len(c[0]) for e, c in pictures) * 2
    W = gap + lw + gap + rw + gap
    H = gap + sum(max(len(e), len(c)) * 2 + gap for e, c in pictures)
    bg = PREVIEW_BG + (255,)
    sheet = [[bg] * W for _ in range(H)]

    def put(pic, ox, oy):
        for y, line in enumerate(pic):
            for x, (r, g, b, a) in enumerate(line):
                if not a:
                    continue
                br, bgc, bb = PREVIEW_BG
                p = ((r * a + br * (255 - a)) // 255, (g * a + bgc * (255 - a)) // 255,
                     (b * a + bb * (255 - a)) // 255, 255)
                for dy in (0, 1):
                    for dx in (0, 1):
                        sheet[oy + 2 * y + dy][ox + 2 * x + dx] = p

    y = gap
    for e, c in pictures:
        put(e, gap, y)
        put(c, gap + lw + gap, y)
        y += max(len(e), len(c)) * 2 + gap
    write_png(path, W, H, sheet)


def check(words, out):
    bad = 0
    for name, folder, style, english, chinese in words:
        ep = english_path(out, name)
        es = png_size(ep) if os.path.isfile(ep) else None
        if es is None:
            print("missing or not a PNG: %s" % os.path.relpath(ep), file=sys.stderr)
            bad += 1
            continue
        cp = chinese_path(out, name, folder, style, es)
        cs = png_size(cp) if os.path.isfile(cp) else None
        if cs is None:
            print("missing or not a PNG: %s" % os.path.relpath(cp), file=sys.stderr)
            bad += 1
            continue
        if style in BIG_BUTTONS and cs != es:
            print("%s: English %dx%d but Chinese %dx%d" % (name, es[0], es[1], cs[0], cs[1]), file=sys.stderr)
            bad += 1
    if bad:
        print("make-words --check: %d problem(s)" % bad, file=sys.stderr)
        return 1
    print("make-words --check: %d rows, all pictures present" % len(words))
    return 0


def main(argv):
    ap = argparse.ArgumentParser(description="Draws the game's word pictures.")
    ap.add_argument("--words", default=os.path.join(REPO_ROOT, "assets", "words", "words.tsv"))
    ap.add_argument("--out", default=os.path.join(REPO_ROOT, "assets", "words"))
    ap.add_argument("--preview", help="also write a 2x sheet of every picture to this PNG")
    ap.add_argument("--check", action="store_true", help="only verify the pictures exist (exit 1 if not)")
    args = ap.parse_args(argv)
    words = read_words(args.words)
    if args.check:
        return check(words, args.out)
    face = Face()
    pictures = []
    for name, folder, style, english, chinese in words:
        e = draw(face, style, english)
        c = draw(face, style, chinese)
        esize = (len(e[0]), len(e))
        csize = (len(c[0]), len(c))
        if style in BIG_BUTTONS and esize != csize:
            raise SystemExit("make-words: %s: English and Chinese faces differ in size" % name)
        write_png(english_path(args.out, name), esize[0], esize[1], e)
        write_png(chinese_path(args.out, name, folder, style, esize), csize[0], csize[1], c)
        pictures.append((e, c))
        print("%-24s %-15s en %3dx%-3d zh %3dx%-3d" % (name, style, esize[0], esize[1], csize[0], csize[1]))
    if args.preview:
        preview(pictures, args.preview)
        print("preview: %s" % args.preview)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
