#!/usr/bin/env bash
# Makes the two shipped fonts in assets/fonts from Debian's font packages:
#   Latin.otf  a subset of M+ 1 Black (bold, round-shouldered sans): printable ASCII, Latin-1 and a
#              little typography;
#   CJK.otf    a subset of Noto Sans CJK SC Bold: every CJK character the game writes, plus digits
#              and ASCII so a line set in it alone still reads.
# The CJK characters come from assets/fonts/cjk-texts.txt and from every string in src/. Run it
# again whenever a Chinese text changes. Needs root for apt-get the first time.
set -euo pipefail
cd "$(dirname "$0")/.."
out=assets/fonts

need=()
for p in fonts-mplus fonts-noto-cjk python3-fonttools; do
  dpkg -s "$p" >/dev/null 2>&1 || need+=("$p")
done
if ((${#need[@]})); then
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq
  apt-get install -y -qq --no-install-recommends "${need[@]}"
fi

latin_src=/usr/share/fonts/opentype/mplus/Mplus1-Black.otf
cjk_src=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
# Debian's fonttools lives with Debian's python, whatever python3 is first on the PATH.
py=/usr/bin/python3

# The collection's faces are JP, KR, SC, TC, HK...: pick Simplified Chinese by name, not by position.
cjk_index=$(fc-scan --format '%{index} %{family}\n' "$cjk_src" | awk '/Noto Sans CJK SC/ { print $1; exit }')
[[ -n "$cjk_index" ]] || { echo "Noto Sans CJK SC not found in $cjk_src" >&2; exit 1; }

# Every Han character or CJK punctuation mark in the texts list and in the sources.
cjk_text=$("$py" - "$out/cjk-texts.txt" src <<'PY'
import pathlib, sys
def cjk(c):
    o = ord(c)
    return 0x3000 <= o <= 0x303F or 0x3400 <= o <= 0x9FFF or 0xF900 <= o <= 0xFAFF or 0xFF00 <= o <= 0xFFEF
chars = set(pathlib.Path(sys.argv[1]).read_text(encoding="utf-8"))
for f in pathlib.Path(sys.argv[2]).rglob("*.cs"):
    chars |= set(f.read_text(encoding="utf-8"))
print("".join(sorted(c for c in chars if cjk(c))))
PY
)
echo "CJK characters: $cjk_text"

ascii="U+0020-007E"
common=(--no-hinting --desubroutinize --drop-tables+=GSUB,GPOS,DSIG)
"$py" -m fontTools.subset "$latin_src" --unicodes="$ascii,U+00A0-00FF,U+2013-2014,U+2018-201D,U+2022,U+2026,U+00D7" \
  "${common[@]}" --output-file="$out/Latin.otf"
"$py" -m fontTools.subset "$cjk_src" --font-number="$cjk_index" --unicodes="$ascii" --text="$cjk_text" \
  "${common[@]}" --output-file="$out/CJK.otf"

cp /usr/share/doc/fonts-mplus/copyright "$out/Latin-LICENSE.txt"
cp /usr/share/doc/fonts-noto-cjk/copyright "$out/CJK-LICENSE.txt"
ls -l "$out"
