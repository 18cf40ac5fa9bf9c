#!/usr/bin/env bash
# Draws the game's word pictures into assets/words/ from words.tsv. All
# arguments are passed to make_words.py; see README.md in this folder.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

# make_words.py needs the fontTools Python package (Debian: fonttools). The
# python3 first on PATH may be a private interpreter without it, so fall back
# to the system one.
py="${PYTHON:-python3}"
if ! "$py" -c 'import fontTools' 2>/dev/null; then
  py=/usr/bin/python3
fi
if ! "$py" -c 'import fontTools' 2>/dev/null; then
  echo "make-words: no python3 with the fontTools package found (apt-get install fonttools)" >&2
  exit 2
fi
exec "$py" "$here/make_words.py" "$@"
