#!/usr/bin/env bash
# Usage: window-data.sh DATA
# Makes the returning player that window.sh plays: past the tutorial, a few seconds in the lobby, and the strawberry's first three
# pieces won, with the collection and its first puzzle seen, so that the lobby shows the collection's button and its Escape closes it.
set -eu
data=$1
root=$(cd "$(dirname "$0")/../.." && pwd)
mkdir -p "$data"
printf 'until button PlayClassic\nwait 3\n' | dotnet run -c Release --project "$root/tools/Playtest" -- --data-dir "$data" \
  --pref com.zandrel.quadrine.didCompleteTutorial=1 >/dev/null 2>&1
cat >"$data/iq-puzzle/iq-puzzle-progression.json" <<'EOF'
{"puzzleProgressions":[{"PuzzleID":"strawberry","PiecesUnlocked":["strawberry-01","strawberry-02","strawberry-03"],"SeenBefore":true}],
 "ftueProgression":{"featureRevealed":true,"firstChestOpened":true,"collectionOpenedFirstTime":true,"puzzleOpenedFirstTime":true,
   "piecePlacedFirstTime":true,"collectionExitedFirstTime":true},
 "initialAssetsDownloaded":true,"puzzleUnlockValue":1}
EOF
