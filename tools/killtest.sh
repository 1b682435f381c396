#!/usr/bin/env bash
# Kills the real game with SIGKILL at random moments while it plays, then starts it again on the same
# data folder, as many times as asked. Every restart must find a whole save (the live file, or the
# previous copy when the live one is unusable), load it without a logged error, show the level that it
# holds, and have lost no progress older than the last second before the kill.
#
#   tools/killtest.sh KILLS [SEED] [SECONDS] [CHAINS]
#
# Each kill comes at a random moment up to SECONDS (default 8) after the game shows its level. The
# kills are shared out over CHAINS (default 1) data folders played at once, each on a virtual display
# of its own, numbered from $KILLTEST_DISPLAY (default 90) up.
set -euo pipefail
cd "$(dirname "$0")/.."

kills=${1:?usage: tools/killtest.sh KILLS [SEED] [SECONDS] [CHAINS]}
seed=${2:-$RANDOM}
seconds=${3:-8}
chains=${4:-1}

game=src/desktop/bin/Release/net10.0/linux-x64/Quorvandel.dll
[ -f "$game" ] || game=src/desktop/bin/Release/net10.0/Quorvandel.dll

if [ "${5:-}" != --inside ]; then
  [ -f "$game" ] || dotnet build src/desktop -c Release -nologo -v quiet
  out=$(mktemp -d)
  trap 'rm -rf "$out"' EXIT
  runs=()
  for c in $(seq "$chains"); do
    share=$((kills / chains + (c <= kills % chains ? 1 : 0)))
    xvfb-run -n $((${KILLTEST_DISPLAY:-90} + c - 1)) -s "-screen 0 1080x2160x24" \
      bash "$0" "$share" $((seed + c - 1)) "$seconds" 1 --inside >"$out/$c" 2>&1 &
    runs+=($!)
  done
  status=0
  for run in "${runs[@]}"; do wait "$run" || status=1; done
  cat "$out"/*
  [ "$status" -eq 0 ] || exit 1
  cat "$out"/* | awk -F'[ ,;]+' '/^kill test/ { k += $5; n += $7; p += $13; t += $19 }
    END { printf "kill test: %d kills, %d restarts loaded the newest save, %d the previous copy, 0 failed; %d kills found an unfinished new file beside the save\n", k, n, p, t }'
  exit 0
fi

work=$(mktemp -d)
data="$work/data"
export XDG_RUNTIME_DIR="$work/run"
mkdir -m 700 "$XDG_RUNTIME_DIR"
pid=
player=
keep=
cleanup() {
  [ -n "$player" ] && kill "$player" 2>/dev/null || true
  [ -n "$pid" ] && kill -9 "$pid" 2>/dev/null || true
  [ -n "$keep" ] || rm -rf "$work"
}
trap cleanup EXIT

RANDOM=$seed
log=
fail() {
  echo "kill test (seed $seed): $1" >&2
  [ -n "$log" ] && sed 's/^/  game: /' "$log" >&2
  ls -la "$data" >&2 || true
  # The data folder, the logs and the screen as it was stay for a look.
  import -window root "$work/screen.png" 2>/dev/null || true
  keep=1
  echo "kill test: the data folder and the logs are kept in $work" >&2
  exit 1
}

# Starts the game and waits for its first frame, then for its level (the start-up splash comes first).
start() {
  log="$work/run-$1.log"
  : >"$log"
  dotnet "$game" --data "$data" >"$log" 2>&1 &
  pid=$!
  for _ in $(seq 300); do
    grep -q "first frame drawn" "$log" && break
    kill -0 "$pid" 2>/dev/null || fail "the game ended before it drew a frame"
    sleep 0.1
  done
  grep -q "first frame drawn" "$log" || fail "no frame drawn within 30 s"
  for _ in $(seq 300); do
    grep -q "level [0-9]* starts" "$log" && break
    sleep 0.1
  done
}

# Plays in the background: the stored solution of each level that starts, clicked on its screws, and
# the win popup's claim. Ends when the game's log stops growing for good (the game is killed).
play() {
  python3 - "$log" "$pid" <<'PY' &
import os, re, subprocess, sys, time
sys.path.insert(0, "tools")
from solution_clicks import clicks
log, pid = sys.argv[1], int(sys.argv[2])

def alive():
    try:
        os.kill(pid, 0)
        return True
    except OSError:
        return False

def window():
    out = subprocess.run(["xdotool", "search", "--name", "^Quorvandel$"], capture_output=True, text=True).stdout.split()
    return out[0] if out else None

def click(win, x, y):
    subprocess.run(["xdotool", "mousemove", "--window", win, str(x), str(y), "click", "--window", win, "1"],
                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)

def spots(level, w, h):
    path = f"content/levels/level_{level:05d}.json"
    return [(x, y) for x, y, _ in clicks(path, w, h)] if os.path.exists(path) else []

seen, w, h, win = 0, 0, 0, None
while alive():
    lines = open(log, errors="replace").read().splitlines()
    new, seen = lines[seen:], len(lines)
    for line in new:
        m = re.search(r"drawing (\d+)x(\d+) pixels", line)
        if m:
            w, h = int(m.group(1)), int(m.group(2))
        m = re.search(r"level (\d+) starts", line)
        if m and w:
            win = win or window()
            time.sleep(0.8)
            for x, y in spots(int(m.group(1)), w, h):
                if not alive():
                    sys.exit()
                click(win, x, y)
                time.sleep(0.35)
        if re.search(r"level \d+ ends: Win", line) and w:
            win = win or window()
            # The claim button of the win popup, 271 UI units below the middle of a 1600-unit view.
            time.sleep(3.5)
            click(win, w // 2, h // 2 + h * 271 // 1600)
    time.sleep(0.1)
PY
  player=$!
}

# Which copy of the save a restart will find: "newest LEVEL", "previous LEVEL", "none" or "broken WHY".
inspect_save() {
  python3 - "$data" <<'PY'
import json, os, sys
folder = sys.argv[1]

def whole(path):
    """The values of a file that parses as one whole save; None for anything else."""
    try:
        values = json.loads(open(path, "rb").read())
    except (OSError, ValueError):
        return None
    if not isinstance(values, dict) or not all(isinstance(v, (int, str)) and not isinstance(v, bool) for v in values.values()):
        return None
    resource = values.get("Rimo_play31_user_resource")
    if resource is not None:
        try:
            if not isinstance(json.loads(resource), dict):
                return None
        except ValueError:
            return None
    return values

live, backup = os.path.join(folder, "prefs.json"), os.path.join(folder, "prefs.json.bak")
values = whole(live)
if values is not None:
    print("newest", values.get("Rimo_play31_level", 1))
elif (values := whole(backup)) is not None:
    print("previous", values.get("Rimo_play31_level", 1))
elif not os.path.exists(live) and not os.path.exists(backup):
    print("none")
else:
    print("broken neither copy is a whole save")
PY
}

# The highest level that had started in a log: the least that the save must hold.
started_level() { { grep -o 'level [0-9]* starts' "$1" || true; } | awk '{print $2}' | sort -n | tail -n 1; }

newest=0 previous=0 torn=0
start 0
for k in $(seq "$kills"); do
  play
  # A random moment while it plays; a second before it, note the progress that must survive.
  delay=$((200 + (RANDOM * 32768 + RANDOM) % (seconds * 1000 - 200)))
  early=$((delay > 1000 ? delay - 1000 : 0))
  sleep "$(awk "BEGIN { print $early / 1000 }")"
  must=$(started_level "$log")
  sleep "$(awk "BEGIN { print ($delay - $early) / 1000 }")"
  kill -9 "$pid"
  wait "$pid" 2>/dev/null || true
  pid=
  kill "$player" 2>/dev/null || true
  wait "$player" 2>/dev/null || true
  player=
  [ -e "$data/prefs.json.tmp" ] && torn=$((torn + 1))

  read -r copy level <<<"$(inspect_save)"
  case "$copy" in
    newest) newest=$((newest + 1)) ;;
    previous) previous=$((previous + 1)) ;;
    none) level=1 ;;
    *) fail "after kill $k: $copy $level" ;;
  esac
  [ "$level" -ge "${must:-1}" ] || fail "after kill $k the save holds level $level, but level $must had started a second before"

  start "$k"
  shown=$(started_level "$log")
  ! grep -q '^error:' "$log" || fail "restart $k logged an error"
  # Past the first ten levels a returning player lands on the home screen, which names no level in the log.
  if [ "$level" -le 10 ] || [ -n "$shown" ]; then
    [ "$shown" = "$level" ] || fail "restart $k shows level ${shown:-none}, but the save holds level $level"
  fi
  if [ "$copy" = previous ] && [ -e "$data/prefs.json" ]; then
    grep -q "restored from the previous copy" "$log" || fail "restart $k did not say that it used the previous copy"
  elif grep -q "restored from the previous copy" "$log"; then
    fail "restart $k used the previous copy although the newest was whole"
  fi
done
kill -9 "$pid"
wait "$pid" 2>/dev/null || true
pid=
echo "kill test (seed $seed): $kills kills, $newest restarts loaded the newest save, $previous the previous copy, 0 failed; $torn kills found an unfinished new file beside the save; reached level $level"
