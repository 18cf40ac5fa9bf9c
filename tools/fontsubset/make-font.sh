#!/usr/bin/env bash
# Builds the game's text font: a subset of WenQuanYi Micro Hei holding every
# character the game can show. All arguments are passed to make_font.py; see
# README.md in this folder.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

# make_font.py needs the fontTools Python package (Debian: fonttools). The
# python3 first on PATH may be a private interpreter without it, so fall back
# to the system one.
py="${PYTHON:-python3}"
if ! "$py" -c 'import fontTools' 2>/dev/null; then
  py=/usr/bin/python3
fi
if ! "$py" -c 'import fontTools' 2>/dev/null; then
  echo "make-font: no python3 with the fontTools package found (apt-get install fonttools)" >&2
  exit 2
fi
exec "$py" "$here/make_font.py" "$@"
