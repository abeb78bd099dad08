#!/usr/bin/env bash
# Island jungle 7 in play against the floor program, on the display in $DISPLAY (1280x720).
#
#   measure.sh pairs [High|Low] [PAIRS]   mission, floor, mission, floor...: each pair's frame ratio and their median
#   measure.sh parts [High|Low] [ROUNDS]  one mission run; each part of the frame off in turn, beside a stretch with
#                                         everything on, ROUNDS times: what each part costs, and what is left with all off
#
# The mission is opened from the menus as a player would (the jungle's seventh level unlocked in a fresh data folder),
# then the player walks and turns, 600 frames a run. The first run of a quality writes the triangles its screen
# camera draws halfway (dump-triangles) to $OUT/triangles-QUALITY.bin; the floor program draws those.
# Environment: OUT (default /tmp/islandhunter-floor), GAME (the game's dll), FLOOR (the floor's dll).
set -euo pipefail
mode=${1:-pairs}; quality=${2:-High}; count=${3:-4}
here=$(cd "$(dirname "$0")" && pwd); root=$(cd "$here/../.." && pwd)
OUT=${OUT:-/tmp/islandhunter-floor}; mkdir -p "$OUT"
GAME=${GAME:-$root/src/Desktop/bin/Release/net10.0/IslandHunter.dll}
FLOOR=${FLOOR:-$root/bench/IslandHunter.Floor/bin/Release/net10.0/IslandHunter.Floor.dll}
[ -f "$GAME" ] || dotnet build -c Release "$root/src/Desktop" >/dev/null
[ -f "$FLOOR" ] || dotnet build -c Release "$here" >/dev/null
tris="$OUT/triangles-$quality.bin"

# walk FRAMES [DUMP]: walking forward, turning right then left; DUMP writes the triangles halfway.
walk() {
  for ((i = 0; i < $1; i++)); do
    if (( (i / 150) % 2 == 0 )); then echo "look 6 0"; else echo "look -6 0"; fi
    echo "frames 1"
    if [ -n "${2:-}" ] && (( i == $1 / 2 )); then echo "dump-triangles $2"; fi
  done
}

opening() {
  cat <<SCRIPT
frames 2
click mainmenu/Settings
click settingmenu/${quality}QualityToggle
click settingmenu/Back
click mainmenu/Play
click vehiclemenu/Play
click modesmenu/Mode2
wait 1
click levelsmenu/Mode2/Level7
wait-for loading/TouchToStartLabel active 20
wait 3.2
click-if AdInterstitial/CloseAd
click loading/DisableLoading
key Enter press
wait 2.5
key W down
report-start
SCRIPT
}

# mission SCRIPT REPORT: one run of the game on a fresh data folder with the level open.
mission() {
  local data; data=$(mktemp -d "$OUT/data.XXXX")
  echo '{"int":{"Mode2Jungle Trail1Lock":0,"Mode2TIMEATTACKFern Valley6Lock":0},"float":{}}' > "$data/prefs.json"
  dotnet "$GAME" --data-dir "$data" --script "$1" --report "$2" > "$OUT/last-run.log" 2>&1 || { tail -5 "$OUT/last-run.log"; exit 1; }
  rm -rf "$data"
}

median() { python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['frameMsMedian'])" "$1"; }

if [ "$mode" = pairs ]; then
  script="$OUT/jungle7-$quality.txt"
  { opening; walk 600 "$([ -f "$tris" ] || echo "$tris")"; echo "key W up"; echo quit; } > "$script"
  ratios=()
  for ((p = 1; p <= count; p++)); do
    mission "$script" "$OUT/mission-$quality-$p.json"
    # Only the first run writes the triangles.
    { opening; walk 600; echo "key W up"; echo quit; } > "$script"
    dotnet "$FLOOR" "$tris" --frames 659 --report "$OUT/floor-$quality-$p.json" > /dev/null
    m=$(median "$OUT/mission-$quality-$p.json"); f=$(median "$OUT/floor-$quality-$p.json")
    r=$(python3 -c "print(round($m / $f, 2))"); ratios+=("$r")
    echo "$quality pair $p: mission $m ms, floor $f ms, ratio $r"
  done
  python3 -c "import statistics,sys; print('$quality median ratio', statistics.median(map(float, sys.argv[1:])))" "${ratios[@]}"
elif [ "$mode" = parts ]; then
  script="$OUT/jungle7-$quality-parts.txt"
  parts=(smoothing hud minimap sky transparent all)
  {
    opening
    for ((r = 1; r <= count; r++)); do
      for part in "${parts[@]}"; do
        echo "report-section on"; walk 100
        echo "parts off $part"; echo "report-section $part-off"; walk 100; echo "parts on $part"
      done
    done
    echo "key W up"; echo quit
  } > "$script"
  mission "$script" "$OUT/parts-$quality.json"
  python3 - "$OUT/parts-$quality.json" "$quality" <<'PY'
import json, statistics, sys
sections = json.load(open(sys.argv[1]))["sections"]
cost = {}
# Each stretch with a part off is paired with the stretch with everything on just before it.
for before, off in zip(sections, sections[1:]):
    if off["name"].endswith("-off") and before["name"] == "on":
        cost.setdefault(off["name"][:-4], []).append((before["frameMsMedian"], off["frameMsMedian"]))
for part, pairs in cost.items():
    on = statistics.median(p[0] for p in pairs); saved = statistics.median(p[0] - p[1] for p in pairs)
    label = "everything above off: left" if part == "all" else part
    value = statistics.median(p[1] for p in pairs) if part == "all" else saved
    print(f"{sys.argv[2]} {label}: {value:.2f} ms ({100 * value / on:.0f} % of {on:.2f} ms)")
PY
else
  echo "usage: measure.sh pairs|parts [High|Low] [COUNT]" >&2; exit 2
fi
