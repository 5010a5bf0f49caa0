#!/usr/bin/env bash
# Plays RUNS whole runs with the autoplay bot, headless, on PARALLEL games at once, and sums their state
# lines: runs, wins, losses, the longest day, error lines logged and stalls. Half the sessions start from
# a fresh profile; the other half go on with a profile that has played before (its energy topped up in
# prefs.db between sessions, as a day of waiting would), so progress, loot and upgrades are in play too.
#
#   tools/reliability/autoplay-runs.sh 1000 8
#
# Needs python3 (for the energy top-up) and a Release build (made here).
set -uo pipefail
cd "$(dirname "$0")/../.."
target=${1:-100}
parallel=${2:-4}
seconds=${SECONDS_PER_SESSION:-7200}
dotnet build src/Desktop -c Release -nologo -clp:ErrorsOnly >/dev/null || { echo "build failed"; exit 1; }
exe=src/Desktop/bin/Release/net10.0/Dayfarer.Desktop
work=$(mktemp -d)
echo "profiles and logs: $work"

top_up() {
  python3 - "$1/prefs.db" <<'PY'
import json, sqlite3, sys
db = sqlite3.connect(sys.argv[1])
row = db.execute("SELECT value FROM prefs WHERE key='BACKPACK_ITEMS'").fetchone()
if row:
    items = json.loads(row[0])
    cap = next((i["value"] for i in items if i["backpackItemType"] == 7), 30.0)
    for i in items:
        if i["backpackItemType"] == 6: i["value"] = float(cap)
    db.execute("UPDATE prefs SET value=? WHERE key='BACKPACK_ITEMS'", (json.dumps(items, separators=(",", ":")),))
    db.commit()
PY
}

session() { # profile seed
  "$exe" --headless --seconds "$seconds" --autoplay "$2" --state --data-dir "$1" 2>>"$1/stderr.txt" | tail -n 1
}

worker() { # worker-index
  local w=$1 n=0
  while [ ! -f "$work/done" ]; do
    n=$((n + 1))
    local profile="$work/w$w-p$n"
    mkdir -p "$profile"
    session "$profile" $((w * 100000 + n * 10)) >>"$work/states.txt"
    # The same profile again, twice more: it has loot, progress and maybe upgrades now.
    for again in 1 2; do
      [ -f "$work/done" ] && break
      top_up "$profile"
      session "$profile" $((w * 100000 + n * 10 + again)) >>"$work/states.txt"
    done
    runs=$(python3 -c "import json,sys; print(sum(json.loads(l).get('runs',0) for l in open(sys.argv[1]) if l.strip()))" "$work/states.txt")
    [ "$runs" -ge "$target" ] && touch "$work/done"
  done
}

start=$(date +%s)
for w in $(seq 1 "$parallel"); do worker "$w" & done
wait
python3 - "$work/states.txt" "$(( $(date +%s) - start ))" <<'PY'
import json, sys
states = [json.loads(l) for l in open(sys.argv[1]) if l.strip()]
total = {k: sum(s.get(k, 0) for s in states) for k in ("runs", "wins", "losses", "errors", "stalls")}
total["longestDay"] = max((s.get("longestDay", 0) for s in states), default=0)
total["sessions"] = len(states)
total["worstUpdateMs"] = max((s.get("worstUpdateMs", 0) for s in states), default=0)
total["seconds"] = int(sys.argv[2])
print(json.dumps(total))
PY
echo "stalls and errors, if any: grep -h 'stall\|ERROR' $work/*/logs/dayfarer.log"
