#!/usr/bin/env bash
# Start-up side by side, in one sitting: the Linux package, the Release build run with dotnet,
# and dotnet run as the README gives it (built already, so it only checks that it is). Each run opens level 213 (the largest board) in the window on a new player's
# data folder, waits three seconds and quits; the runs take turns. For each build it prints the
# medians of the time from the command's start to the first frame drawn and to the first usable
# screen (the game's --stats, plus, for dotnet run, the time the command takes to start the
# game's process), and of the peak memory of the game's process (its --stats) and of the whole
# command (/usr/bin/time, which for dotnet run is the largest process it ran).
#
#   tools/measure-startup.sh [--runs N] [--package DIR]...
#
# DIR is an unpacked Linux package (by default tools/package.sh --only linux builds one); more
# than one are measured side by side, each named after its folder. It needs a display (DISPLAY).
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$(pwd)

runs=5
packages=()
while [ $# -gt 0 ]; do
    case "$1" in
        --runs) runs=${2:?}; shift 2 ;;
        --package) packages+=("$(cd "${2:?}" && pwd)"); shift 2 ;;
        *) echo "usage: $0 [--runs N] [--package DIR]" >&2; exit 2 ;;
    esac
done
[ -n "${DISPLAY:-}" ] || { echo "measure-startup: no display (DISPLAY is not set); run under Xvfb" >&2; exit 2; }
if [ ${#packages[@]} -eq 0 ]; then
    bash tools/package.sh --only linux --out artifacts/packages >/dev/null
    packages=("$(cd "$(ls -d artifacts/packages/Quibbly-*-linux-x64 | head -n 1)" && pwd)")
fi
dotnet build -c Release src/Quibbly.Desktop -v:q -nologo >/dev/null
dotnet build src/Quibbly.Desktop -v:q -nologo >/dev/null

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf 'wait 3\nquit\n' > "$work/s.script"
ticks=$(getconf CLK_TCK)
start_ticks() { awk '{ print $22 }' "/proc/$1/stat" 2>/dev/null; }

# The newest process under $1 whose command line names the game's program.
game_under() {
    local pid=$1 child
    for child in $(pgrep -P "$pid" 2>/dev/null); do
        local argv0 argv1
        { IFS= read -r -d '' argv0; IFS= read -r -d '' argv1; } < "/proc/$child/cmdline" 2>/dev/null || true
        case "$(basename "${argv0:-}"):${argv1:-}" in
            Quibbly.Desktop:*|quibbly:*|dotnet:*Quibbly.Desktop.dll) echo "$child"; return ;;
        esac
        game_under "$child" && return
    done
    return 1
}

declare -A cmd=(
    [release]="dotnet $repo/src/Quibbly.Desktop/bin/Release/net10.0/Quibbly.Desktop.dll"
    [run]="dotnet run --project $repo/src/Quibbly.Desktop --"
)
order=()
for dir in "${packages[@]}"; do cmd[$(basename "$dir")]="$dir/quibbly"; order+=("$(basename "$dir")"); done
order+=(release run)
for ((i = 1; i <= runs; i++)); do
    for build in "${order[@]}"; do
        data=$(mktemp -d -p "$work")
        /usr/bin/time -f '%M' -o "$work/rss" ${cmd[$build]} --data-dir "$data" --level Easy:213 --stats --script "$work/s.script" 2> "$work/err" &
        timer=$!
        launched=$(start_ticks "$timer")
        game=
        for _ in $(seq 400); do game=$(game_under "$timer") && break; sleep 0.01; done
        started=$(start_ticks "${game:-$timer}")
        wait "$timer"
        read -r first usable < <(sed -n 's/^first frame drawn: \([0-9.]*\) s after the process started; first usable screen: \([0-9.]*\) s$/\1 \2/p' "$work/err")
        peak=$(sed -n 's/^peak memory: \([0-9]*\) MB.*/\1/p' "$work/err")
        lead=$(awk -v a="$launched" -v b="$started" -v t="$ticks" 'BEGIN { printf "%.2f", (b - a) / t }')
        echo "$build $(awk -v l="$lead" -v f="$first" -v u="$usable" 'BEGIN { printf "%.2f %.2f", l + f, l + u }') $peak $(( $(cat "$work/rss") / 1024 ))" >> "$work/figures"
    done
done

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
printf '%-32s %22s %28s %24s %26s\n' build "first frame (median)" "first usable screen (median)" "game's peak memory" "command's peak memory"
for build in "${order[@]}"; do
    col() { awk -v b="$build" -v c="$1" '$1 == b { print $c }' "$work/figures"; }
    range() { col "$1" | sort -n | awk 'NR == 1 { lo = $1 } { hi = $1 } END { printf "%s to %s", lo, hi }'; }
    printf '%-32s %22s %28s %24s %26s\n' "$build" "$(col 2 | median) s ($(range 2))" "$(col 3 | median) s ($(range 3))" "$(col 4 | median) MB" "$(col 5 | median) MB"
done
