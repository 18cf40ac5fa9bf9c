#!/usr/bin/env bash
# Builds the game's text font: a subset of WenQuanYi Micro Hei holding every
# character the game can show. All arguments are passed to make_font.py; see
# README.md in this folder.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$here/../shared/fonttools-python.sh" make-font
exec "$py" "$here/make_font.py" "$@"
