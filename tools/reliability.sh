#!/usr/bin/env bash
# The long reliability runs, too long for every test run: 1 000 kills during saves, 100 000 mutated saves
# for the reader (1 000 of those it accepts opened at home and played), 10 000 matches and 60 careers,
# and the game on a real full disk and a real read-only data folder (tmpfs mounts; needs root, else that
# part is skipped). Writes every log into one folder and prints the figures at the end.
#   tools/reliability.sh [OUTPUT_DIR]      (STRIPES_SKIP_BUILD=1 to use the current Release build)
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-$(mktemp -d -t stripes-reliability-XXXXXX)}"
mkdir -p "$out"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if [ "${STRIPES_SKIP_BUILD:-0}" != 1 ]; then
  dotnet build Stripes.sln -c Release -warnaserror > "$out/build.log"
fi
stripes=(dotnet "$PWD/src/Stripes/bin/Release/net10.0/stripes.dll")

{
  echo "date: $(date -u +%Y-%m-%dT%H:%M:%SZ)"
  echo "commit: $(git rev-parse --short HEAD)"
  echo "cores: $(nproc)"
  echo "cpu: $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //')"
  echo "memory: $(free -g | awk '/Mem:/ {print $2 " GiB"}')"
  echo "dotnet: $(dotnet --version)"
} > "$out/machine.txt"

# Runs the long tests whose names match, printing what they wrote; a failure is kept, not fatal, so every run reports.
failed=0
long_run() {
  local name=$1 project=$2 filter=$3
  local started=$SECONDS
  if STRIPES_LONG_RUNS=1 dotnet test "$project" -c Release --no-build --filter "$filter" \
      --logger "console;verbosity=detailed" > "$out/$name.log" 2>&1; then
    echo "$name: passed in $((SECONDS - started)) s" >> "$out/summary.txt"
  else
    echo "$name: FAILED in $((SECONDS - started)) s (see $name.log)" >> "$out/summary.txt"
    failed=1
  fi
  # The tests' own lines: the report, then any faults it lists.
  grep -E '^ +[0-9]+ (kills|inputs|runs)|^ +(match|perfect|random|lenient) |^ +input [0-9]+' "$out/$name.log" | sed 's/^ *//' | sort -u >> "$out/summary.txt" || true
}

long_run kills tests/Stripes.Desktop.Tests "FullyQualifiedName~AThousandKills"
long_run fuzz tests/Stripes.Core.Tests "FullyQualifiedName~AHundredThousandMutated|FullyQualifiedName~AThousandMutatedSavesTheReaderAccepts"
long_run soak tests/Stripes.Core.Tests "FullyQualifiedName~TenThousandMatches|FullyQualifiedName~TwentyCareers"

# A full disk and a read-only data folder, for real: a small tmpfs holding a career saved before.
disk() {
  local kind=$1 mnt="$out/mnt-$1" log="$out/disk-$1.log"
  mkdir -p "$mnt"
  if ! mount -t tmpfs -o size=2m tmpfs "$mnt" 2>> "$log"; then
    echo "disk $kind: skipped, no tmpfs mount here" >> "$out/summary.txt"
    return
  fi

  "${stripes[@]}" simulate --career --max-matches 3 --seed 5 --data-dir "$out/career-$kind" > /dev/null
  cp "$out/career-$kind/vmk_save_2_0" "$mnt/"
  local before
  before=$(sha256sum < "$mnt/vmk_save_2_0")
  if [ "$kind" = full ]; then
    dd if=/dev/zero of="$mnt/filler" bs=4k 2> /dev/null || true
  else
    mount -o remount,ro "$mnt"
  fi

  local simulate=0 window=skipped
  "${stripes[@]}" simulate --career --max-matches 2 --data-dir "$mnt" > "$log" 2>&1 || simulate=$?
  if command -v xvfb-run > /dev/null; then
    window=0
    xvfb-run -a -s "-screen 0 1280x720x24" "${stripes[@]}" --data-dir "$mnt" --screenshot "$out/window-$kind.png" --frames 10 >> "$log" 2>&1 || window=$?
  fi

  local after dump=0
  after=$(sha256sum < "$mnt/vmk_save_2_0")
  "${stripes[@]}" save dump --data-dir "$mnt" > /dev/null 2>> "$log" || dump=$?
  local message leftovers
  message=$(grep -m1 -oE 'Could not save game data: [^:]*' "$log" || echo "no message")
  leftovers=$(find "$mnt" -name '*.tmp' | wc -l)
  {
    echo "disk $kind: simulate exit $simulate (1: errors logged and reported), window exit $window, \"$message\"," \
      "save $([ "$before" = "$after" ] && echo unchanged || echo CHANGED), dump exit $dump, $leftovers temporary files left"
  } >> "$out/summary.txt"
  if [ "$simulate" != 1 ] || [ "$before" != "$after" ] || [ "$dump" != 0 ] || { [ "$window" != skipped ] && [ "$window" != 0 ]; }; then
    failed=1
  fi

  umount "$mnt"
}

disk full
disk readonly

echo "== $out"
cat "$out/machine.txt" "$out/summary.txt"
exit $failed
