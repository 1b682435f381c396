#!/usr/bin/env bash
# Kills the real game with SIGKILL at random moments while it plays, then starts it again on the same
# data folder, as many times as asked. Every restart must find a whole save (the live file, or the
# previous copy when the live one is unusable), load it without a logged error, show the level that it
# holds, and have lost no progress older than the last second before the kill.
#
#   tools/killtest.sh KILLS [SEED] [SECONDS] [CHAINS]
#
# Each kill comes at a random moment up to SECONDS (default 8) after the game shows its level or its
# home; past level 10, every other kill comes instead within two seconds of the claim of a win, as the
# level goes home and its coins fly in. The kills are shared out over CHAINS (default 1) data folders
# played at once, each on a virtual display of its own, numbered from $KILLTEST_DISPLAY (default 90)
# up. The chains start in turn from the levels in $KILLTEST_FROM (default "1 11"): a player of a
# later level is stored before the first start, and lands on home with its greeting popups.
set -euo pipefail
cd "$(dirname "$0")/.."

kills=${1:?usage: tools/killtest.sh KILLS [SEED] [SECONDS] [CHAINS]}
seed=${2:-$RANDOM}
seconds=${3:-8}
chains=${4:-1}
read -r -a from <<<"${KILLTEST_FROM:-1 11}"

source tools/lib/game-window.sh

if [ "${5:-}" != --inside ]; then
  [ -f "$game" ] || dotnet build src/desktop -c Release -nologo -v quiet
  out=$(mktemp -d)
  trap 'rm -rf "$out"' EXIT
  runs=()
  for c in $(seq "$chains"); do
    share=$((kills / chains + (c <= kills % chains ? 1 : 0)))
    xvfb-run -n $((${KILLTEST_DISPLAY:-90} + c - 1)) -s "-screen 0 1080x2160x24" \
      bash "$0" "$share" $((seed + c - 1)) "$seconds" 1 --inside "${from[(c - 1) % ${#from[@]}]}" >"$out/$c" 2>&1 &
    runs+=($!)
  done
  status=0
  for run in "${runs[@]}"; do wait "$run" || status=1; done
  cat "$out"/*
  [ "$status" -eq 0 ] || exit 1
  cat "$out"/* | awk '/^kill test \(seed/ {
      for (i = 1; i < NF; i++) {
        if ($(i + 1) == "kills,") k += $i
        if ($(i + 1) == "at" && $(i + 2) == "home,") h += $i
        if ($(i + 1) == "after" && $(i + 2) == "a" && $(i + 3) == "claimed") c += $i
        if ($(i + 1) == "restarts") n += $i
        if ($(i + 1) == "the" && $(i + 2) == "previous") p += $i
        if ($(i + 1) == "kills" && $(i + 2) == "found") t += $i
        if ($i == "took" && $(i + 1) > s) s = $(i + 1)
      } }
    END { printf "kill test: %d kills (%d at home, %d of them after a claimed win), %d restarts loaded the newest save, %d the previous copy, 0 failed; %d kills found an unfinished new file beside the save; the slowest start took %d s from its first frame to its level or home\n", k, h, c, n, p, t, s }'
  exit 0
fi
first=${6:-1}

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

# The processor time that the game has used, in clock ticks.
ticks() { awk '{ print $14 + $15 }' "/proc/$pid/stat" 2>/dev/null || echo 0; }

# Starts the game and waits for its first frame, then for its level or its home (the start-up splash
# comes first). From the first frame to the level the game needs some 10 s of processor time, which on
# a crowded machine takes far longer to come by: it is given two minutes, as long as it keeps working.
start() {
  log="$work/run-$1.log"
  : >"$log"
  launch_game "$data" "$log"
  local last idle=0 used
  last=$(ticks)
  for i in $(seq 1200); do
    grep -Eq "level [0-9]+ starts|home shows level" "$log" && break
    sleep 0.1
    [ $((i % 10)) -eq 0 ] || continue
    used=$(ticks)
    if [ "$used" = "$last" ]; then idle=$((idle + 1)); else idle=0; fi
    last=$used
    [ "$idle" -lt 10 ] || fail "restart $1 stopped working before it showed its level or home"
  done
  waited=$((i / 10))
  [ "$waited" -le "$slowest" ] || slowest=$waited
}

# Plays in the background: the stored solution of each level that starts, clicked on its screws, and
# the win popup's claim; on home, the greeting popups' claim and closes until the play button shows,
# then the play button. Past level 10 the claim of a win touches $claimed. Ends when the game is killed.
play() {
  python3 - "$log" "$pid" "$claimed" <<'PY' &
import os, re, subprocess, sys, time
sys.path.insert(0, "tools")
from solution_clicks import clicks
log, pid, claimed = sys.argv[1], int(sys.argv[2]), sys.argv[3]

def alive():
    try:
        os.kill(pid, 0)
        return True
    except OSError:
        return False

def window():
    out = subprocess.run(["xdotool", "search", "--name", "^Quorvandel$"], capture_output=True, text=True).stdout.split()
    return out[0] if out else None

def origin(win):
    out = subprocess.run(["xdotool", "getwindowgeometry", "--shell", win], capture_output=True, text=True).stdout
    values = dict(line.split("=", 1) for line in out.split() if "=" in line)
    return int(values.get("X", 0)), int(values.get("Y", 0))

def click(win, x, y):
    subprocess.run(["xdotool", "mousemove", "--window", win, str(x), str(y), "click", "--window", win, "1"],
                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)

def pixel(at, x, y):
    """The colour on the screen at a window pixel, as (r, g, b) from 0 to 255; None when it cannot be read."""
    out = subprocess.run(["import", "-window", "root", "-crop", f"1x1+{at[0] + x}+{at[1] + y}", "+repage", "txt:-"],
                         capture_output=True, text=True).stdout
    m = re.search(r"\((\d+),(\d+),(\d+)", out.splitlines()[-1] if out else "")
    return tuple(int(v) * 255 // 65535 for v in m.groups()) if m else None

def view(w, h):
    # The view is 16 world units tall, centred, y up; the window keeps a phone's shape.
    return min(h, w / 0.42) if w / h < 0.42 else h

def ui(w, h, x, y):
    """A window pixel of a point in UI units: 1600 of them to the view's height, from its middle, y up."""
    unit = view(w, h) / 1600
    return round(w / 2 + x * unit), round(h / 2 - y * unit)

def spots(level, w, h):
    path = f"content/levels/level_{level:05d}.json"
    return [(x, y) for x, y, _ in clicks(path, w, h)] if os.path.exists(path) else []

# Home's play button, a spot of it clear of its label, and what home's greeting popups are left by:
# the daily gift's claim and close, the offer pack's close. A popup's veil dims the play button's green.
PLAY, PLAY_GREEN = (0, -557), (-140, -557)
GREETINGS = [(104, 193), (305, 385), (272, 438)]

seen, w, h, win, at, home, turn = 0, 0, 0, None, (0, 0), False, 0
while alive():
    lines = open(log, errors="replace").read().splitlines()
    new, seen = lines[seen:], len(lines)
    for line in new:
        m = re.search(r"drawing (\d+)x(\d+) pixels", line)
        if m:
            w, h = int(m.group(1)), int(m.group(2))
        if re.search(r"home shows level", line):
            home = True
        m = re.search(r"level (\d+) starts", line)
        if m and w:
            win = win or window()
            # A level entered from home comes in with a longer intro (its scene is loaded first), and its
            # board is bigger: it is tapped at a steady pace, which a game on a busy machine keeps up
            # with. The first levels are small enough for a brisk one, and are won before most kills.
            time.sleep(2.5 if home else 0.8)
            pace = 0.8 if home else 0.35
            home = False
            for x, y in spots(int(m.group(1)), w, h):
                if not alive():
                    sys.exit()
                click(win, x, y)
                time.sleep(pace)
        m = re.search(r"level (\d+) ends: Win", line)
        if m and w:
            win = win or window()
            # The claim of the win popup, 271 UI units below the middle; left of the middle it is also
            # on the claim that stands beside the advert's button.
            time.sleep(3.5)
            click(win, *ui(w, h, -100, -271))
            if int(m.group(1)) >= 10:
                open(claimed, "w").close()
    if home and w and alive():
        win = win or window()
        if win and at == (0, 0):
            at = origin(win)
        green = pixel(at, *ui(w, h, *PLAY_GREEN))
        if green and green[1] > 180 and green[0] < 190 and green[2] < 170:
            click(win, *ui(w, h, *PLAY))
        else:
            click(win, *ui(w, h, *GREETINGS[turn % len(GREETINGS)]))
            turn += 1
        time.sleep(1.2)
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

# The highest level that a log shows, started or on home's play button: the least that the save must hold.
shown_level() { { grep -Eo 'level [0-9]+ starts|home shows level [0-9]+' "$1" || true; } | grep -Eo '[0-9]+' | sort -n | tail -n 1; }

# What a log shows first: "level N" or "home N".
first_shown() { { grep -Eo 'level [0-9]+ starts|home shows level [0-9]+' "$1" || true; } | head -n 1 | awk '{ print ($1 == "home" ? "home " $4 : "level " $2) }'; }

# Whether a log last showed home rather than a level.
at_home() { { grep -Eo 'level [0-9]+ starts|home shows' "$1" || true; } | tail -n 1 | grep -q '^home'; }

# A player of a later level, stored before the first start.
if [ "$first" -gt 1 ]; then
  mkdir -p "$data"
  echo "{\"Rimo_play31_level\": $first}" >"$data/prefs.json"
fi
claimed="$work/claimed"
newest=0 previous=0 torn=0 home=0 coins=0 slowest=0 level=$first
start 0
for k in $(seq "$kills"); do
  rm -f "$claimed"
  play
  after_claim=
  if [ "$level" -ge 10 ] && [ $((k % 2)) -eq 0 ]; then
    # Within two seconds of the claim of a win, as the level goes home and its coins fly in; a
    # minute without one (the player stuck behind a popup, a level lost) and the kill comes anyway.
    for _ in $(seq 600); do
      [ -e "$claimed" ] && break
      sleep 0.1
    done
    [ -e "$claimed" ] && after_claim=1
    delay=$(((RANDOM * 32768 + RANDOM) % 2000))
  else
    # A random moment while it plays.
    delay=$((200 + (RANDOM * 32768 + RANDOM) % (seconds * 1000 - 200)))
  fi
  # A second before the kill, note the progress that must survive.
  early=$((delay > 1000 ? delay - 1000 : 0))
  sleep "$(awk "BEGIN { print $early / 1000 }")"
  must=$(shown_level "$log")
  sleep "$(awk "BEGIN { print ($delay - $early) / 1000 }")"
  if at_home "$log"; then home=$((home + 1)); fi
  [ -n "$after_claim" ] && coins=$((coins + 1))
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
  [ "$level" -ge "${must:-1}" ] || fail "after kill $k the save holds level $level, but level $must showed a second before"

  start "$k"
  read -r screen shown <<<"$(first_shown "$log")"
  ! grep -q '^error:' "$log" || fail "restart $k logged an error"
  [ -n "$shown" ] || fail "restart $k showed neither a level nor home within two minutes of its first frame"
  [ "$shown" = "$level" ] || fail "restart $k shows $screen ${shown:-none}, but the save holds level $level"
  if [ "$copy" = previous ] && [ -e "$data/prefs.json" ]; then
    grep -q "restored from the previous copy" "$log" || fail "restart $k did not say that it used the previous copy"
  elif grep -q "restored from the previous copy" "$log"; then
    fail "restart $k used the previous copy although the newest was whole"
  fi
done
kill -9 "$pid"
wait "$pid" 2>/dev/null || true
pid=
echo "kill test (seed $seed, from level $first): $kills kills, $home at home, $coins after a claimed win, $newest restarts loaded the newest save, $previous the previous copy, 0 failed; $torn kills found an unfinished new file beside the save; reached level $level; the slowest start took $slowest s from its first frame to its level or home"
