#!/usr/bin/env bash
# Runs the game's window beside the floor program (benchmarks/Krum.Floor: 20 cubes + 20 rectangles,
# 1280x720, no MSAA) under the same X server and prints processor cores and frames per second for each
# state, with the ratio of the game's cores to the floor's.
#   bash benchmarks/window-comparison.sh [seconds measured per state, default 15]
# With SHOTS=DIR set, each state's last frame is also written to DIR/perf-<state>.png.
# States: the intro (fresh folder), the studio just past the intro, the late studio with 40 games on
# sale, the early studio with the improvements panel open, and the late studio with the improvements and
# the history panel open, and the late studio minimised (under a window manager, openbox, in a server of
# its own: without one, nothing can minimise a window; the row is left out when openbox is not installed).
# Saves are prepared by the headless host.
set -euo pipefail
cd "$(dirname "$0")/.."
MEASURE=${1:-15}
WARM=9
export LP_NUM_THREADS=${LP_NUM_THREADS:-4}   # the game's own default for llvmpipe; the floor gets the same

dotnet build -c Release src/Krum.Desktop -v q -nologo >/dev/null
dotnet build -c Release benchmarks/Krum.Floor -v q -nologo >/dev/null
dotnet build -c Release benchmarks/Krum.Benchmarks -v q -nologo >/dev/null
GAME=src/Krum.Desktop/bin/Release/net10.0/Krum
FLOOR=benchmarks/Krum.Floor/bin/Release/net10.0/Krum.Floor
WORK=$(mktemp -d /tmp/krum-window-XXXXXX)
trap 'rm -rf "$WORK"' EXIT
dotnet benchmarks/Krum.Benchmarks/bin/Release/net10.0/Krum.Benchmarks.dll prepare-studio early "$WORK/early" >/dev/null
dotnet benchmarks/Krum.Benchmarks/bin/Release/net10.0/Krum.Benchmarks.dll prepare-studio late "$WORK/late" >/dev/null

cat > "$WORK/inner.sh" <<'INNER'
#!/usr/bin/env bash
set -euo pipefail
GAME=$1 FLOOR=$2 WORK=$3 WARM=$4 MEASURE=$5 SHOTS=${6:-}
TICKS=$(getconf CLK_TCK)
total=$((WARM + MEASURE + 2))
# Processor ticks (user + system, all threads) of a running process.
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
# measure NAME PID: cores over [WARM, WARM+MEASURE] seconds after the start.
measure() {
  local name=$1 pid=$2 t0 t1 w0 w1
  sleep "$WARM"
  t0=$(ticks "$pid"); w0=$(date +%s.%N)
  sleep "$MEASURE"
  t1=$(ticks "$pid"); w1=$(date +%s.%N)
  wait "$pid" || true
  echo "$name $(awk -v a="$t0" -v b="$t1" -v s="$w0" -v e="$w1" -v k="$TICKS" 'BEGIN{printf "%.2f", (b-a)/k/(e-s)}')"
}
# A click at window coordinates (the window is centred on a larger screen), held as a person would.
click() {
  local id=""
  while [ -z "$id" ]; do sleep 0.3; id=$(xdotool search --name '^Krum$' 2>/dev/null | head -1 || true); done
  xdotool mousemove --window "$id" "$1" "$2" mousedown 1; sleep 0.2; xdotool mouseup 1
}
floor() {
  "$FLOOR" --quit-after "$total" > "$WORK/floor-$1.txt" & local pid=$!
  measure "floor-$1" "$pid"
  echo "floor-$1-fps $(sed -n 's/.*(\([0-9.]*\) per second).*/\1/p' "$WORK/floor-$1.txt")"
}
game() {
  local name=$1 save=$2; shift 2
  rm -rf "$WORK/run-$name"; mkdir -p "$WORK/run-$name"
  [ -n "$save" ] && cp -r "$save/." "$WORK/run-$name/" && rm -f "$WORK/run-$name/KRUM.lock"
  local shot=()
  [ -n "$SHOTS" ] && shot=(--screenshot "$SHOTS/perf-$name.png")
  "$GAME" --data-dir "$WORK/run-$name" --seed 7 --quit-after "$total" "${shot[@]}" & local pid=$!
  ( sleep 5; while [ $# -ge 2 ]; do click "$1" "$2"; sleep 1; shift 2; done ) &
  measure "$name" "$pid"
  echo "$name-fps $(sed -n 's/.*Drew .*(\([0-9.]*\) per second).*/\1/p' "$WORK/run-$name/KRUM_Log.txt")"
}
floor first
game intro ""
# The prepared saves are stamped ahead of the clock, so no welcome-back dialog covers the studio.
# Panels are opened with their bottom-bar buttons (Improve, History).
game early "$WORK/early"
game late "$WORK/late"
game improvements "$WORK/early" 560 677
game late-improvements "$WORK/late" 560 677
game late-history "$WORK/late" 1030 677
floor last
INNER
xvfb-run -a -s "-screen 0 1920x1080x24" bash "$WORK/inner.sh" "$GAME" "$FLOOR" "$WORK" "$WARM" "$MEASURE" "${SHOTS:+$(realpath "$SHOTS")}" > "$WORK/figures.txt"

if command -v openbox >/dev/null; then
  cat > "$WORK/minimised.sh" <<'MINIMISED'
#!/usr/bin/env bash
set -euo pipefail
GAME=$1 WORK=$2 WARM=$3 MEASURE=$4
TICKS=$(getconf CLK_TCK)
openbox >/dev/null 2>&1 &
rm -rf "$WORK/run-minimised"; mkdir -p "$WORK/run-minimised"
cp -r "$WORK/late/." "$WORK/run-minimised/"; rm -f "$WORK/run-minimised/KRUM.lock"
"$GAME" --data-dir "$WORK/run-minimised" --seed 7 --quit-after $((WARM + MEASURE + 2)) & pid=$!
id=""
while [ -z "$id" ]; do sleep 0.3; id=$(xdotool search --name '^Krum$' 2>/dev/null | head -1 || true); done
sleep "$WARM"
xdotool windowminimize "$id"; sleep 1
t0=$(awk '{print $14 + $15}' "/proc/$pid/stat"); w0=$(date +%s.%N)
sleep $((MEASURE - 1))
t1=$(awk '{print $14 + $15}' "/proc/$pid/stat"); w1=$(date +%s.%N)
wait "$pid" || true
echo "minimised $(awk -v a="$t0" -v b="$t1" -v s="$w0" -v e="$w1" -v k="$TICKS" 'BEGIN{printf "%.3f", (b-a)/k/(e-s)}')"
grep -q "Window minimised: pausing" "$WORK/run-minimised/KRUM_Log.txt" && echo "minimised-paused yes" || echo "minimised-paused no"
MINIMISED
  xvfb-run -a -s "-screen 0 1920x1080x24" bash "$WORK/minimised.sh" "$GAME" "$WORK" "$WARM" "$MEASURE" >> "$WORK/figures.txt"
fi

awk '
  { v[$1] = $2 }
  END {
    floor = (v["floor-first"] + v["floor-last"]) / 2
    ffps = (v["floor-first-fps"] + v["floor-last-fps"]) / 2
    printf "| State | Game cores | Game fps | Floor cores | Floor fps | Ratio |\n|---|---|---|---|---|---|\n"
    n = split("intro early late improvements late-improvements late-history", keys, " ")
    split("Intro screen|Studio view, early|Studio view, 40 games on sale|Improvements panel open|40 games, improvements panel open|40 games, history panel open", names, "|")
    for (i = 1; i <= n; i++)
      printf "| %s | %.2f | %.0f | %.2f | %.0f | %.1fx |\n", names[i], v[keys[i]], v[keys[i] "-fps"], floor, ffps, v[keys[i]] / floor
    if ("minimised" in v)
      printf "| 40 games, window minimised (game paused: %s) | %.3f | - | %.2f | %.0f | %.2fx |\n", v["minimised-paused"], v["minimised"], floor, ffps, v["minimised"] / floor
    printf "\nFloor runs: %.2f and %.2f cores\n", v["floor-first"], v["floor-last"]
  }' "$WORK/figures.txt"
