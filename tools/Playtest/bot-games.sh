#!/usr/bin/env bash
# Usage: bot-games.sh [GAMES] [JOBS]. The bot plays GAMES classic games from an empty data folder, one seed each, JOBS at a time.
# Each player has finished the tutorial. A game passes when it ends in its end screen with no error line; the seeds of the others are
# printed, so that each can be replayed.
set -u
games=${1:-200}
jobs=${2:-4}
cd "$(dirname "$0")/../.."
dotnet build tools/Playtest -v q -nologo >/dev/null || exit 1
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

one_game() {
  local seed=$1 answer
  answer=$(printf '%s\n' 'until button PlayClassic' 'tap PlayClassic' 'until scene 3-Game' 'autoplay 5000' 'wait 8' 'state' |
    dotnet artifacts/bin/Playtest/debug/Playtest.dll --data-dir "$scratch/$seed" --seed "$seed" \
      --pref com.zandrel.quadrine.didCompleteTutorial=1 2>/dev/null | tail -n 1)
  rm -rf "${scratch:?}/$seed"
  if [[ $answer == *'"errors":[]'* && $answer =~ \"game-failed\":\"(game-over|results)\" ]]; then
    echo "ok $seed"
  else
    echo "FAILED $seed ${answer:0:300}"
  fi
}
export -f one_game
export scratch

seq 1 "$games" | xargs -P "$jobs" -I{} bash -c 'one_game {}' | tee "$scratch/verdicts" | grep -v '^ok' || true
echo "$(grep -c '^ok' "$scratch/verdicts") of $games games ended in their end screen with no error line"
[ "$(grep -c '^ok' "$scratch/verdicts")" = "$games" ]
