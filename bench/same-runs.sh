#!/usr/bin/env bash
# Plays the same fixed-seed headless runs with the Release build of a given commit and with the
# working tree, and compares what they leave byte for byte: the reports, the saves, the backups,
# the series and the analytics (without their wall-clock times). A change that only makes the
# headless program faster must leave every one of them as it was.
#
#   bench/same-runs.sh [COMMIT] [--long]
#
# COMMIT defaults to main. --long adds 24 simulated hours of the autoplayer (about a minute).
set -euo pipefail
cd "$(dirname "$0")/.."
commit=main
long=false
for arg in "$@"; do
  case $arg in
    --long) long=true ;;
    *) commit=$arg ;;
  esac
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/reference"
git archive "$(git rev-parse "$commit")" | tar -x -C "$work/reference"
build() { dotnet build "$1/src/Ironbell.Sim" -c Release -o "$2" -v quiet -nologo >/dev/null; }
build "$work/reference" "$work/reference-bin"
build . "$work/tree-bin"

play() {
  local bin=$1 out=$2 name=$3
  shift 3
  mkdir -p "$out/$name.save"
  "$bin/Ironbell.Sim" --save-dir "$out/$name.save" "$@" >"$out/$name.json" 2>/dev/null || echo "exit $?" >>"$out/$name.json"
  rm -f "$out/$name.save"/ironbell*.log "$out/$name.save/ironbell.lock"
}
runs() {
  local bin=$1 out=$2
  mkdir -p "$out"
  play "$bin" "$out" default-600 --seconds 600 --seed 7 &
  play "$bin" "$out" default-3600 --seconds 3600 --seed 1 &
  play "$bin" "$out" roi-3600 --seconds 3600 --seed 3 --policy roi &
  play "$bin" "$out" roi-autoplay-7200 --seconds 7200 --seed 2 --policy roi --autoplay &
  play "$bin" "$out" idle-away --seconds 600 --seed 5 --policy idle --away 5000 &
  play "$bin" "$out" frames-of-50ms --seconds 1800 --seed 9 --dt 0.05 --autoplay &
  "$bin/Ironbell.Sim" --seconds 3600 --seed 11 --policy roi --runs 4 --series "$out/runs.csv" >"$out/runs.json" 2>/dev/null &
  if $long; then play "$bin" "$out" autoplay-86400 --seconds 86400 --seed 1 --autoplay & fi
  play "$bin" "$out" autoplay-3600 --seconds 3600 --seed 1 --autoplay --series "$out/autoplay-3600.csv" --every 30
  # A second run carries on from the save of the first.
  cp -r "$out/autoplay-3600.save" "$out/carried-on.save"
  play "$bin" "$out" carried-on --seconds 1200 --seed 4 --autoplay --policy roi
  wait
}
runs "$work/reference-bin" "$work/reference-out" &
runs "$work/tree-bin" "$work/tree-out"
wait

# Backups are named by the moment they were taken: they are compared by their order and content.
normalise() {
  find "$1" -path '*/backups/*' -type f | sort | while read -r f; do
    mv "$f" "$(dirname "$f")/$(basename "$f" | cut -d- -f1)-$(sha256sum <"$f" | cut -c1-16)"
  done
  find "$1" -name 'analytics*.jsonl' -exec sed -i 's/"time":"[^"]*"//' {} +
}
normalise "$work/reference-out"
normalise "$work/tree-out"
if diff -r "$work/reference-out" "$work/tree-out" >"$work/diff"; then
  echo "same: $(find "$work/tree-out" -type f | wc -l) files of the runs are byte for byte those of $commit"
else
  head -40 "$work/diff"
  echo "DIFFERENT from $commit"
  exit 1
fi
