#!/usr/bin/env bash
# Measures the desktop program's farm in its window under xvfb-run (software GL where the machine has
# no GPU): for each farm size the program starts on a fresh data folder, its embedded server seeds the
# starter farm with N units more (--starter-units), the program goes to the farm by itself and measures
# SECONDS there (--measure). Prints one table, with the machine's load at the end of each run.
#   bench/window-farm.sh [SECONDS] [UNITS...]      (defaults: 20 s; 0 1500 10000, 0 being the starter farm)
#   NO_BUILD=1 skips the Release build.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-20}
shift || true
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(0 1500 10000)

[ -n "${NO_BUILD:-}" ] || dotnet build src/Pastorio.Desktop -c Release -v q -nologo >/dev/null
rows=()
for units in "${sizes[@]}"; do
  data=$(mktemp -d -t pastorio-measure-XXXXXX)
  out=$(xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run -c Release --no-build --project src/Pastorio.Desktop -- --data "$data" --measure "$seconds" --starter-units "$units" 2>/dev/null || true)
  load=$(cut -d' ' -f1-3 /proc/loadavg)
  rm -rf "$data"
  farm=$(grep '^farm:' <<<"$out" | sed 's/^farm: //' || true)
  line=$(grep '^measured' <<<"$out" || true)
  if [ -z "$line" ]; then
    rows+=("| $units | (not measured) | | | | | | | | | $load |")
    continue
  fi
  get() { awk -v k="$1" '{ for (i = 1; i < NF; i++) if ($i == k) print $(i + 1) }' <<<"$line"; }
  name=$([ "$units" = 0 ] && echo "starter" || echo "$units")
  rows+=("| $name | $farm | $(get fps) | $(get frame-ms) | $(get slowest-ms) | $(get cpu-%) | $(get main-cpu-%) | $(get draw-calls) | $(get texture-switches) | $(get drawn-%) | $load |")
done

echo "| units added | farm | fps | main thread ms/frame | slowest ms | process CPU % | main thread CPU % | draw calls | texture switches | window drawn again % | load (1, 5, 15 min) |"
echo "|---|---|---|---|---|---|---|---|---|---|---|"
printf '%s\n' "${rows[@]}"
