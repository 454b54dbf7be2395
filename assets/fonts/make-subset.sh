#!/bin/sh
# Rebuilds PoseClashSans-Bold.otf from Debian's fonts-noto-cjk (Noto Sans CJK SC Bold) with the characters of
# charset.txt. Needs: apt-get install fonts-noto-cjk python3-fonttools. Run from this folder; commit the result.
set -eu
SRC=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
TEXT=$(tail -n +2 charset.txt | tr -d '\n')
/usr/bin/python3 -m fontTools.subset "$SRC" --font-number=2 --text="$TEXT" \
  --layout-features='' --no-hinting --desubroutinize --name-IDs='*' --output-file=subset.tmp.otf
/usr/bin/python3 - <<'PY'
from fontTools.ttLib import TTFont
f = TTFont('subset.tmp.otf')
names = {1: 'PoseClash Sans', 3: 'PoseClashSans-Bold;subset of Noto Sans CJK SC Bold 2.004',
         4: 'PoseClash Sans Bold', 6: 'PoseClashSans-Bold', 16: 'PoseClash Sans', 17: 'Bold'}
for rec in f['name'].names:
    if rec.nameID in names:
        rec.string = names[rec.nameID]
cff = f['CFF '].cff
cff.fontNames = ['PoseClashSans-Bold']
top = cff.topDictIndex[0]
top.FullName = 'PoseClash Sans Bold'
top.FamilyName = 'PoseClash Sans'
f.save('PoseClashSans-Bold.otf')
PY
rm subset.tmp.otf
ls -l PoseClashSans-Bold.otf
