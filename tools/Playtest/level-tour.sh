#!/usr/bin/env bash
# Usage: level-tour.sh [--journey ID] [--attempts N] [--jobs J] [--all] [--levels FIRST-LAST]
#
# The bot plays each level of a journey (the event ID, 1 by default) from an empty data folder, one seed per attempt, until it wins
# or has made N attempts (20 by default), J levels at a time. It never takes a revive. Per level it prints the attempt that won, or
# that it failed, and how many placements its wins took, and then a summary. With --all it plays every attempt of every level and
# adds each level's win rate and a chart of them.
# --levels tours only those levels, as while one page is being drawn.
# An attempt that logs an error line, or that neither wins nor loses, is a fault: its seed is printed so that it can be replayed.
set -u
journey=1 attempts=20 jobs=4 all=0 levels=""
while [ $# -gt 0 ]; do
  case $1 in
    --journey) journey=$2; shift 2 ;;
    --attempts) attempts=$2; shift 2 ;;
    --jobs) jobs=$2; shift 2 ;;
    --all) all=1; shift ;;
    --levels) levels=$2; shift 2 ;;
    *) echo "Usage: level-tour.sh [--journey ID] [--attempts N] [--jobs J] [--all] [--levels FIRST-LAST]" >&2; exit 2 ;;
  esac
done
cd "$(dirname "$0")/../.."
dotnet build tools/Playtest -v q -nologo >/dev/null || exit 1
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# Every attempt is a returning player's, past the tutorial. The saga starts every player on the first journey. Another one is
# reached with the saga off, where the journey of the highest priority that is not yet completed comes first, and the events'
# priorities fall as their ids rise.
options=(--pref com.zandrel.quadrine.didCompleteTutorial=1)
if [ "$journey" -gt 1 ]; then
  echo '{ "settings": { "sagaConfig": { "enabled": false } } }' >"$scratch/settings.json"
  options+=(--settings "$scratch/settings.json")
  for ((earlier = 1; earlier < journey; earlier++)); do options+=(--pref "com.zandrel.quadrine-aj-$earlier-completed=1"); done
fi

# Answers "won N", "lost N" (N placements) or "fault …" for one attempt at one level.
one_attempt() {
  local level=$1 seed=$2 answers outcome last placed
  answers=$(printf '%s\n' "play level $level" 'autoplay 2000' 'state' 'wait 8' 'state' |
    dotnet artifacts/bin/Playtest/debug/Playtest.dll --data-dir "$scratch/$level-$seed" --seed "$seed" "${options[@]}" 2>/dev/null)
  rm -rf "${scratch:?}/$level-$seed"
  placed=$(sed -n 2p <<<"$answers" | grep -o '"placed":[0-9]*' | grep -o '[0-9]*$')
  outcome=$(sed -n 3p <<<"$answers")
  last=$(tail -n 1 <<<"$answers")
  if [[ $(head -n 1 <<<"$answers") != '{"ok":true}' || $last != *'"errors":[]'* ]]; then
    echo "fault seed $seed: $(tr '\n' ' ' <<<"${answers:0:300}")"
  elif [[ $outcome == *'"default":"game-success"'* ]]; then
    echo "won $placed"
  elif [[ $outcome == *'"default":"game-failed"'* ]]; then
    echo "lost $placed"
  else
    echo "fault seed $seed: no end after 2000 placements"
  fi
}

# One line per level: its number, its wins, the attempts played, the first attempt that won (0 for none), the placements of all
# wins and its faults.
one_level() {
  local level=$1 seed verdict wins=0 played=0 first=0 moves=0 faults=""
  for ((seed = 1; seed <= attempts; seed++)); do
    verdict=$(one_attempt "$level" "$seed")
    played=$((played + 1))
    case $verdict in
      won*) wins=$((wins + 1)) moves=$((moves + ${verdict#won })); [ "$first" = 0 ] && first=$seed ;;
      fault*) faults+=" [$verdict]" ;;
    esac
    [ "$all" = 0 ] && [ "$first" != 0 ] && break
  done
  echo "$level $wins $played $first $moves$faults"
}
export -f one_attempt one_level
export scratch attempts all
export options_text="${options[*]}"

# Bash cannot export arrays, so each worker rebuilds the options from their text; none of them holds a blank.
count=$(printf '%s\n' 'play level 1' 'state' | dotnet artifacts/bin/Playtest/debug/Playtest.dll --data-dir "$scratch/count" "${options[@]}" 2>/dev/null |
  grep -o "\"journey\":{\"id\":$journey,\"levels\":[0-9]*" | grep -o '[0-9]*$')
if [ -z "$count" ]; then
  echo "Journey $journey is not the one that a new player is offered here." >&2
  exit 1
fi

first_level=1 last_level=$count
if [[ $levels =~ ^([0-9]+)-([0-9]+)$ ]]; then
  first_level=${BASH_REMATCH[1]} last_level=$((BASH_REMATCH[2] < count ? BASH_REMATCH[2] : count))
fi
toured=$((last_level - first_level + 1))

seq "$first_level" "$last_level" | xargs -P "$jobs" -I{} bash -c 'read -ra options <<<"$options_text"; one_level {}' | sort -n >"$scratch/levels"

failed=0 faulty=0 first_five=0
while read -r level wins played first moves faults; do
  if [ "$first" = 0 ]; then
    verdict="FAILED all $played attempts"
    failed=$((failed + 1))
  else
    verdict="won at attempt $first"
  fi
  [ "$all" = 1 ] && verdict+=", won $wins of $played"
  [ "$wins" -gt 0 ] && verdict+=" in $((moves / wins)) placements"
  [ -n "$faults" ] && { verdict+=", FAULTS:$faults"; faulty=$((faulty + 1)); }
  [ "$level" -le 5 ] && [ "$first" = 1 ] && first_five=$((first_five + 1))
  printf 'level %2d: %s\n' "$level" "$verdict"
done <"$scratch/levels"

echo "Journey $journey: $((toured - failed)) of $toured levels won within $attempts attempts," \
  "$first_five of the first five at the first, $faulty with faults."
if [ "$all" = 1 ]; then
  echo
  echo "Win rate of each level over $attempts attempts, one mark for each 5%:"
  while read -r level wins played _; do
    rate=$((100 * wins / played))
    printf '%3d %-20s %3d%%\n' "$level" "$(printf '%*s' $((rate / 5)) '' | tr ' ' '#')" "$rate"
  done <"$scratch/levels"
fi
[ "$failed" = 0 ] && [ "$faulty" = 0 ]
