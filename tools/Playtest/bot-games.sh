#!/usr/bin/env bash
# Usage: bot-games.sh [GAMES] [JOBS]. The bot plays GAMES classic games from an empty data folder, one seed each, JOBS at a time.
# Each player has finished the tutorial. A game passes when it ends in its end screen with no error line, and the score that the
# screen counted up to is the game's score and the record that the game set; the seeds of the others are printed, so that each can
# be replayed.
set -u
games=${1:-200}
jobs=${2:-4}
cd "$(dirname "$0")/../.."
dotnet build tools/Playtest -v q -nologo >/dev/null || exit 1
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# The end screen's buttons come while its score still counts; by 3 s later the count has ended.
one_game() {
  local seed=$1 answer score
  answer=$(printf '%s\n' 'until button PlayClassic' 'tap PlayClassic' 'until scene 3-Game' 'autoplay 5000' 'until button PlayAgain' \
    'wait 3' 'state' |
    dotnet artifacts/bin/Playtest/debug/Playtest.dll --data-dir "$scratch/$seed" --seed "$seed" \
      --pref com.zandrel.quadrine.didCompleteTutorial=1 2>/dev/null | tail -n 1)
  rm -rf "${scratch:?}/$seed"
  score=$(grep -o '"score":[0-9]*' <<<"$answer" | cut -d: -f2)
  if [[ $answer != *'"errors":[]'* || ! $answer =~ \"game-failed\":\"(game-over|results)\" ]]; then
    echo "FAILED $seed ${answer:0:300}"
  elif [[ $answer != *"\"finalScore\":\"$score\""* || ($answer == *'"results"'* && $answer != *"\"record\":$score,"*) ]]; then
    echo "FAILED $seed: the score is $score, the end screen $(grep -o '"finalScore":[^,]*' <<<"$answer"), the record $(grep -o '"record":[^,]*' <<<"$answer")"
  else
    echo "ok $seed"
  fi
}
export -f one_game
export scratch

seq 1 "$games" | xargs -P "$jobs" -I{} bash -c 'one_game {}' | tee "$scratch/verdicts" | grep -v '^ok' || true
echo "$(grep -c '^ok' "$scratch/verdicts") of $games games ended in their end screen with their score and no error line"
[ "$(grep -c '^ok' "$scratch/verdicts")" = "$games" ]
