#!/usr/bin/env bash
# Usage: first-picture.sh PROGRAM DATA [RUNS]
# How soon the game's first picture shows against a bare window's: publishes the bare window beside this script as the game is
# published, then starts it and PROGRAM (the published `quadrine`) in turn, RUNS times each (5 by default), on the X display that it
# is given. The game plays on a copy of DATA, a returning player's data folder (window-data.sh makes one), and its first picture is
# the first line of its frame log. Prints each run, the medians, their ratio and the load average at the start and at the end.
set -eu
program=$1
source=$2
runs=${3:-5}
here=$(cd "$(dirname "$0")" && pwd)
scratch=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT

dotnet publish -c Release "$here/BareWindow" -r linux-x64 --self-contained -o "$scratch/bare" >"$scratch/publish.log" 2>&1 ||
  { tail -n 20 "$scratch/publish.log"; exit 1; }

# game: the milliseconds from the game's start to its first picture.
game() {
  local data=$scratch/data frames=$scratch/frames.log
  rm -rf "$data"
  cp -r "$source/." "$data"
  : >"$frames"
  "$program" --data-dir "$data" --frame-log "$frames" >"$scratch/console" 2>&1 &
  local pid=$! deadline=$((SECONDS + 30))
  until [ "$(wc -l <"$frames")" -ge 2 ]; do
    [ $SECONDS -lt $deadline ] || { echo "the game showed no picture" >&2; exit 1; }
    sleep 0.05
  done
  kill -TERM "$pid"
  wait "$pid" || true
  head -n 1 "$frames" | cut -d' ' -f1
}

median() { sort -g | awk '{ value[NR] = $1 } END { print (NR % 2 ? value[(NR + 1) / 2] : (value[NR / 2] + value[NR / 2 + 1]) / 2) }'; }

start_load=$(cut -d' ' -f1 /proc/loadavg)
: >"$scratch/bare.txt"
: >"$scratch/game.txt"
echo "| run | bare window | game | ratio |"
echo "|---|---|---|---|"
for run in $(seq 1 "$runs"); do
  bare=$("$scratch/bare/bare-window")
  first=$(game)
  echo "$bare" >>"$scratch/bare.txt"
  echo "$first" >>"$scratch/game.txt"
  echo "| $run | $bare ms | $first ms | $(awk -v g="$first" -v b="$bare" 'BEGIN { printf "%.2f", g / b }') |"
done
bare=$(median <"$scratch/bare.txt")
first=$(median <"$scratch/game.txt")
echo
echo "medians: the bare window $bare ms, the game's first picture $first ms," \
  "ratio $(awk -v g="$first" -v b="$bare" 'BEGIN { printf "%.2f", g / b }'); load average $start_load to $(cut -d' ' -f1 /proc/loadavg)"
