#!/usr/bin/env bash
# Start-up against a bare raylib window: runs the start-up probe and the game's scenes in turn, several
# times each, and prints each one's median and range of "first frame shown" and its ratio to the probe's
# median. Build first: dotnet build -c Release. Needs a display (DISPLAY).
# Usage: bench/startup.sh [runs] [scene...]   (defaults: 7 runs; LogoIntro MainMenu2 Playground)
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${1:-7}
shift || true
scenes=("$@")
((${#scenes[@]} > 0)) || scenes=(LogoIntro MainMenu2 Playground)
probe=bench/Quiver.StartupProbe/bin/Release/net10.0/startup-probe.dll
game=src/Quiver.Desktop/bin/Release/net10.0/quiver.dll
for built in "$probe" "$game"; do
    [[ -f $built ]] || { echo "$built is missing: run dotnet build -c Release first" >&2; exit 2; }
done

first_frame() { "$@" 2>&1 >/dev/null | sed -n 's/.*first frame shown \([0-9]*\) ms.*/\1/p'; }

declare -A times
names=(probe "${scenes[@]}")
# Rounds rather than runs in a row, so a busy spell on the machine falls on every name alike. The first round
# is not counted: it fills the caches a player's second start finds (rasters, JIT profiles, the OS's file cache).
for ((run = -1; run < runs; run++)); do
    probe_time=$(first_frame dotnet "$probe")
    ((run < 0)) || times[probe]+="$probe_time "
    for scene in "${scenes[@]}"; do
        scene_time=$(first_frame dotnet "$game" --scene "$scene" --fresh --mute --frames 2 --uncapped)
        ((run < 0)) || times[$scene]+="$scene_time "
    done
done

median() { tr ' ' '\n' | sed '/^$/d' | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
probe_median=$(median <<<"${times[probe]}")
printf '%-12s %8s %12s %7s   %s\n' what median range ratio "runs (ms)"
for name in "${names[@]}"; do
    sorted=$(tr ' ' '\n' <<<"${times[$name]}" | sed '/^$/d' | sort -n)
    printf '%-12s %5s ms %5s–%-4s ms %6.2f×   %s\n' "$name" "$(median <<<"${times[$name]}")" \
        "$(head -1 <<<"$sorted")" "$(tail -1 <<<"$sorted")" \
        "$(awk -v a="$(median <<<"${times[$name]}")" -v b="$probe_median" 'BEGIN { print a / b }')" "${times[$name]}"
done
