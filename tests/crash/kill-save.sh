#!/usr/bin/env bash
# Crash safety of saves: starts the game in its save loop, kills it with SIGKILL at a random moment,
# and checks what the next start loads. Every other round also damages the store between the kill
# and the next start, in turn: store.json truncated, store.json overwritten with random bytes,
# store.json deleted, and store.json and its backup both damaged.
#
# Every restart must load the newest good record:
# - store.json untouched: the last value reported saved or the one being written when the process died;
# - store.json damaged or missing: what the backup holds (read by a separate start on a copy of the
#   backup alone), and the log says the backup was loaded;
# - no good copy: a fresh record (session 1), and the log says the store started empty.
# A damaged copy must be kept aside byte for byte. Runs 50 rounds by default; slow, so `dotnet test`
# leaves it out.
#
#   tests/crash/kill-save.sh [rounds]
set -euo pipefail
cd "$(dirname "$0")/../.."

rounds="${1:-50}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

dotnet build src/App -c Release -v q -nologo >/dev/null
app="src/App/bin/Release/net10.0/StyleDuel.dll"

save="$data/save"
main="$save/store.json"
backup="$main.bak"
damage_lines='could not be read\|cannot be read\|loaded its backup\|starting empty\|not sav'
kinds=(none truncated none random none deleted none both)

# Consent rules do not apply to the loop's player, so the terms gate lets every start through, also
# after a damaged store lost the stored acceptance.
no_terms() { # folder
  mkdir -p "$1"
  printf '{ "isConsentRulesApply": false, "initDelay": 0 }\n' >"$1/ad-network.json"
}

# Starts the save loop on a data folder, waits until it reports the loaded record, lets it save for
# the given number of milliseconds and kills it.
run_and_kill() { # folder log milliseconds
  : >"$2"
  no_terms "$1"
  dotnet "$app" --save-loop --data-dir "$1" >"$2" 2>&1 &
  local pid=$!
  for _ in $(seq 1 200); do
    grep -q '^loaded ' "$2" && break
    sleep 0.05
  done
  if [ "$3" -gt 0 ]; then sleep "0.$(printf '%03d' "$3")"; fi
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  if ! grep -q '^loaded ' "$2"; then
    echo "the game did not report a loaded record" >&2
    cat "$2" >&2
    exit 1
  fi
}

loaded_line() { sed -n 's/^loaded \(.*\)$/\1/p' "$1" | head -n 1; }

# Replaces a file with a damaged copy through a rename, as a torn or corrupted write would leave it;
# the new file never shares its content with a backup that is a link to the old one.
damage() { # kind file
  [ -f "$2" ] || return 0
  local size
  size="$(stat -c %s "$2")"
  case "$1" in
    truncated) head -c $((size / 2)) "$2" >"$2.damaged" ;;
    random) head -c "$size" /dev/urandom >"$2.damaged" ;;
  esac
  mv "$2.damaged" "$2"
  cp "$2" "$data/damaged-$(basename "$2")"
}

# Fails unless some file set aside as unreadable holds exactly the damaged copy of the named file.
check_kept_aside() { # round file-name
  local copy="$data/damaged-$2"
  [ -f "$copy" ] || return 0
  for aside in "$save/$2".unreadable-*; do
    [ -f "$aside" ] && cmp -s "$aside" "$copy" && { rm -f "$copy"; return 0; }
  done
  echo "round $1: the damaged $2 was not kept aside" >&2
  exit 1
}

expected_low=0   # with store.json untouched, the gold the next start must load at least
expected_high=0  # and at most
for round in $(seq 1 "$rounds"); do
  kind="${kinds[$(((round - 1) % ${#kinds[@]}))]}"
  had_copy=false
  if [ -f "$main" ] || [ -f "$backup" ]; then had_copy=true; else kind=none; fi
  case "$kind" in
    truncated | random) damage "$kind" "$main" ;;
    deleted) rm -f "$main" ;;
    both) damage truncated "$main"; damage random "$backup" ;;
  esac

  # What the start must load, worked out from the files before it runs.
  if [ "$kind" = none ] && [ -f "$main" ]; then
    expect=main
  elif [ "$kind" != both ] && [ -f "$backup" ]; then
    expect=backup
    rm -rf "$data/probe" && mkdir -p "$data/probe" && cp "$backup" "$data/probe/store.json"
    run_and_kill "$data/probe" "$data/probe.log" 0
    backup_holds="$(loaded_line "$data/probe.log")"
  else
    expect=fresh
  fi

  out="$data/round-$round.log"
  run_and_kill "$save" "$out" $((RANDOM % 400))
  loaded_line="$(loaded_line "$out")"
  loaded="${loaded_line%% *}"
  case "$expect" in
    main)
      if [ "$loaded" -lt "$expected_low" ] || [ "$loaded" -gt "$expected_high" ]; then
        echo "round $round: loaded gold $loaded, expected $expected_low to $expected_high" >&2
        exit 1
      fi
      if grep -q "$damage_lines" "$out"; then
        echo "round $round: the store reported damage after a clean kill" >&2
        grep "$damage_lines" "$out" >&2
        exit 1
      fi
      ;;
    backup)
      if [ "$loaded_line" != "$backup_holds" ]; then
        echo "round $round ($kind): loaded $loaded_line, but the backup holds $backup_holds" >&2
        exit 1
      fi
      grep -q 'loaded its backup' "$out" || { echo "round $round ($kind): the log does not say the backup was loaded" >&2; exit 1; }
      ;;
    fresh)
      if [ "${loaded_line##* }" != 1 ]; then
        echo "round $round ($kind): with no good copy left, expected a fresh record, loaded $loaded_line" >&2
        exit 1
      fi
      if [ "$had_copy" = true ] && ! grep -q 'starting empty' "$out"; then
        echo "round $round ($kind): the log does not say the store started empty" >&2
        exit 1
      fi
      ;;
  esac
  check_kept_aside "$round" store.json
  check_kept_aside "$round" store.json.bak

  saved="$(sed -n 's/^saved \([0-9]*\)$/\1/p' "$out" | tail -n 1)"
  saved="${saved:-$loaded}"
  # The kill may land after a save reached the disk but before the game reported it.
  expected_low="$saved"
  expected_high=$((saved + 1))
  echo "round $round ($kind): loaded $loaded_line from $expect, saved up to $saved"
done
echo "all $rounds rounds restarted with the newest good record"
