#!/usr/bin/env bash
# Draws the game's word pictures into assets/words/ from assets/words/words.tsv.
# All arguments are passed to make_words.py; see README.md in this folder.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/../shared/fonttools-python.sh" make-words
exec "$py" "$here/make_words.py" "$@"
