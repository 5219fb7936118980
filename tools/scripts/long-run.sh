#!/usr/bin/env bash
# A long run of play in the window (tools/scripts/long-run.script: twelve casual levels with their
# win windows, the menu, the shop, the level list, a walkthrough and a survival run), with the bare
# loop right after each run, in the same sitting: the peak memory of both, and the game's frame
# times with its slowest frames and the screens they opened. Needs a display (DISPLAY, or run it
# under xvfb-run -a -s '-screen 0 2400x2400x24').
#   tools/scripts/long-run.sh [RUNS] [SIZE...]        e.g. tools/scripts/long-run.sh 3 540x960 1080x1920
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-3}
shift || true
sizes=("$@")
[ ${#sizes[@]} -eq 0 ] && sizes=(540x960 1080x1920)
dotnet build -c Release src/Quibbly.Desktop -v quiet -nologo >/dev/null
dotnet build -c Release tools/BareLoop -v quiet -nologo >/dev/null
game=src/Quibbly.Desktop/bin/Release/net10.0/Quibbly.Desktop
bare=tools/BareLoop/bin/Release/net10.0/BareLoop
for size in "${sizes[@]}"; do
  sprite=$(( ${size%x*} * 44 / 540 ))
  for run in $(seq 1 "$runs"); do
    data=$(mktemp -d)
    echo "== $size, run $run: the game"
    "$game" --data-dir "$data" --size "$size" --level Easy:1 --ads instant --stats --script tools/scripts/long-run.script 2>&1 >/dev/null | grep -E '^(stats|frame times|slowest|first frame|peak memory|memory|  #)' || true
    rm -rf "$data"
    echo "== $size, run $run: the bare loop"
    "$bare" --size "$size" --sprite-size "$sprite" --seconds 20 | grep -E '^(frame times|first frame|peak memory)'
  done
done
