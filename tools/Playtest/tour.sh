#!/usr/bin/env bash
# Usage: tour.sh [STEPS] [SEED]. The bot tours everything a player reaches, from an empty data folder: the tutorial, journey levels,
# classic games with their revives, chests, the collection and its puzzles, the awards and the settings. It tours once with the
# shipped settings and once with content/settings/everything.json, then lists the classes of the shipped code that neither tour
# entered. A step is one round played or one button pressed. Each tour finishes the puzzles that have all their pieces and ends in
# the lobby; it fails when it cannot get there, or when finishing a puzzle logs an error.
set -u
steps=${1:-600}
seed=${2:-1}
cd "$(dirname "$0")/../.."
dotnet build tools/Playtest -v q -nologo >/dev/null || exit 1
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

failed=0
tour() {
  local name=$1 answer
  shift
  answer=$(printf '%s\n' 'wait 2' "tour $steps $seed" 'state' |
    dotnet artifacts/bin/Playtest/debug/Playtest.dll --data-dir "$scratch/$name" --seed "$seed" --entered "$scratch/$name.txt" "$@" \
      2>"$scratch/$name.log")
  echo "$name: $(sed -n 2p <<<"$answer" | grep -o '"rounds":[0-9]*'), $(grep -c 'Tour: the puzzle .* is finished' "$scratch/$name.log") puzzles finished, $(grep -c '^Error: ' "$scratch/$name.log") error lines"
  grep '^Error: ' "$scratch/$name.log" | head -n 5
  if [[ $(sed -n 2p <<<"$answer") == *'"ok":false'* ]]; then
    echo "$name: the tour failed: $(sed -n 2p <<<"$answer" | grep -o '"error":.*')"
    failed=1
  fi
}

tour shipped
tour everything --settings content/settings/everything.json
cat "$scratch/shipped.txt" "$scratch/everything.txt" | sort -k2 | awk '
  { entered[$2] = entered[$2] || ($1 == "entered") }
  END { for (name in entered) { total++; if (!entered[name]) { never++; print "never entered: " name } }
        print never " of " total " classes were never entered" > "/dev/stderr" }' | sort
exit $failed
