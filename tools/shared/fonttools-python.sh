# Sourced by the font tools' wrappers: sets $py to a python3 that has the
# fontTools package (Debian: fonttools), or stops with a message naming the
# tool ($1). The python3 first on PATH may be a private interpreter without
# it, so the system one is tried next.
py="${PYTHON:-python3}"
if ! "$py" -c 'import fontTools' 2>/dev/null; then
  py=/usr/bin/python3
fi
if ! "$py" -c 'import fontTools' 2>/dev/null; then
  echo "$1: no python3 with the fontTools package found (apt-get install fonttools)" >&2
  exit 2
fi
