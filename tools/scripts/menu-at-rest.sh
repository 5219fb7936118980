#!/usr/bin/env bash
# A returning player's start, in the window: the greeting, then a minute of the main menu at rest,
# with --stats (the menu's first frame among the slowest, processor time a frame once the menu is
# usable). Needs a display.   tools/scripts/menu-at-rest.sh [SIZE]
set -euo pipefail
cd "$(dirname "$0")/../.."
size=${1:-540x960}
dotnet build -c Release src/Quibbly.Desktop -v quiet -nologo >/dev/null
game=src/Quibbly.Desktop/bin/Release/net10.0/Quibbly.Desktop
data=$(mktemp -d)
"$game" --headless --data-dir "$data" --level Easy:1 --script tools/scripts/returning-player.script >/dev/null
"$game" --data-dir "$data" --size "$size" --stats --script tools/scripts/menu-at-rest-60s.script 2>&1 >/dev/null | grep -E '^(stats|frame times|slowest|processor|first frame|peak memory|  #)' || true
rm -rf "$data"
