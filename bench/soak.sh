#!/usr/bin/env bash
# Memory soak: runs the game's SdkCheck scene cycling banners and interstitials (the "AdCycle"
# auto-run) under a virtual screen and prints the process's resident memory every 30 seconds.
#   bash bench/soak.sh [MINUTES]      (default 12; LANEWEAVE_DLL picks an already built game)
set -euo pipefail
cd "$(dirname "$0")/.."

minutes="${1:-12}"
work="$(mktemp -d)"
dll="${LANEWEAVE_DLL:-}"
if [ -z "$dll" ]; then
    dotnet build src/Desktop -c Release --artifacts-path "$work/build" -v quiet -nologo >/dev/null
    dll="$work/build/bin/Desktop/release/Laneweave.dll"
fi

echo 'pcm.!default { type null }' > "$work/asound.conf"
export ALSA_CONFIG_PATH="$work/asound.conf"
export LANEWEAVE_SDKCHECK=AdCycle

xvfb-run -a -s "-screen 0 1280x720x24" sh -c 'echo $$ > "$0"; exec dotnet "$@"' "$work/pid" \
    "$dll" --scene SdkCheck --data-dir "$work/data" >"$work/out.log" 2>&1 &
runner=$!
for _ in $(seq 50); do [ -s "$work/pid" ] && break; sleep 0.2; done
pid="$(cat "$work/pid")"

# Anonymous memory is the process's own; file pages are mapped code and data, shared and reclaimable.
rss_mb() { awk '/^(VmRSS|RssAnon|RssFile):/ { v[$1] = $2 / 1024 } END { printf "%.1f MB (anon %.1f, file %.1f)", v["VmRSS:"], v["RssAnon:"], v["RssFile:"] }' "/proc/$pid/status"; }
echo "soak: pid $pid, $minutes minutes, data in $work/data"
samples=$((minutes * 2))
for i in $(seq 0 "$samples"); do
    if [ ! -e "/proc/$pid/status" ]; then
        echo "soak: the game stopped early; see $work/out.log"
        exit 1
    fi
    printf '%6.1f min  RSS %s\n' "$(echo "$i / 2" | bc -l)" "$(rss_mb)"
    [ "$i" -lt "$samples" ] && sleep 30
done

kill "$pid"
wait "$runner" || true
echo "soak: cycles run: $(grep -c 'SdkCheck: Ad cycle' "$work/data/laneweave.log" || true)"
