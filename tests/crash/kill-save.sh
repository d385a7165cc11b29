#!/usr/bin/env bash
# Crash safety of saves: starts the game in its save loop, kills it with SIGKILL at a random moment,
# and checks that the next start loads the record with the last value reported saved or the one
# being written when the process died. Runs 50 rounds by default; slow, so `dotnet test` leaves it out.
#
#   tests/crash/kill-save.sh [rounds]
set -euo pipefail
cd "$(dirname "$0")/../.."

rounds="${1:-50}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

dotnet build src/App -c Release -v q -nologo >/dev/null
app="src/App/bin/Release/net10.0/StyleDuel.dll"

expected_low=0   # the value the next start must load at least
expected_high=0  # and at most
for round in $(seq 1 "$rounds"); do
  out="$data/round-$round.log"
  dotnet "$app" --save-loop --data-dir "$data/save" >"$out" 2>&1 &
  pid=$!

  # Wait for the start-up to load the record, then let it save for a random moment.
  for _ in $(seq 1 200); do
    grep -q '^loaded ' "$out" && break
    sleep 0.05
  done
  sleep "0.$(printf '%03d' $((RANDOM % 400)))"
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  loaded="$(sed -n 's/^loaded \([0-9]*\) .*/\1/p' "$out" | head -n 1)"
  if [ -z "$loaded" ]; then
    echo "round $round: the game did not report a loaded record" >&2
    cat "$out" >&2
    exit 1
  fi
  if [ "$loaded" -lt "$expected_low" ] || [ "$loaded" -gt "$expected_high" ]; then
    echo "round $round: loaded gold $loaded, expected $expected_low to $expected_high" >&2
    exit 1
  fi
  if grep -q 'cannot be read\|kept aside\|could not be saved' "$out"; then
    echo "round $round: the store reported damage" >&2
    grep 'cannot be read\|kept aside\|could not be saved' "$out" >&2
    exit 1
  fi

  saved="$(sed -n 's/^saved \([0-9]*\)$/\1/p' "$out" | tail -n 1)"
  saved="${saved:-$loaded}"
  # The kill may land after a save reached the disk but before the game reported it.
  expected_low="$saved"
  expected_high=$((saved + 1))
  echo "round $round: loaded $loaded, saved up to $saved"
done
echo "all $rounds rounds restarted with the old or the new record"
