#!/usr/bin/env bash
# The doors of the player's road, each played in the window from a new (or a returning) player's
# folder, with their screenshots and state lines in one folder for a person to look at: pause, the
# level list and back; the level list over a way out; R that asks first; Enter on the survival
# result. Needs a display.   tools/scripts/doors.sh [SIZE] [SHOT FOLDER]
set -euo pipefail
cd "$(dirname "$0")/../.."
size=${1:-540x960}
shots=${2:-$(mktemp -d)}
mkdir -p "$shots"
dotnet build src/Quibbly.Desktop -v quiet -nologo >/dev/null
game=src/Quibbly.Desktop/bin/Debug/net10.0/Quibbly.Desktop
run() { # NAME ARGS...: one script on a fresh folder (or the folder in $data), its state lines kept
  local name=$1; shift
  sed "s|SHOTS|$shots|g" "tools/scripts/$name.script" | "$game" --data-dir "${data:-$(mktemp -d)}" --size "$size" --script - "$@" > "$shots/$name.states"
}
run door-pause-levels-back --ads instant
run door-list-over-way-out --ads house --level Casual:2
run door-restart-asks --ads instant --level Casual:2
data=$(mktemp -d)
"$game" --headless --data-dir "$data" --level Easy:1 --script tools/scripts/returning-player.script >/dev/null
run door-survival-enter --ads instant
echo "$shots"
