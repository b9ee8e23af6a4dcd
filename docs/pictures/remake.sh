#!/usr/bin/env bash
# Takes the pictures that the README shows anew, from the tour. Without a display, run it under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/../.."

shots=artifacts/pictures
for stop in EffectStops.Brawl CampaignStops MenuStops ChapterStops.Map; do
  dotnet run -c Release --project tests/Playtest -- tour --out "$shots" --only "$stop" --scale 2
done

grep -o 'docs/pictures/[a-z0-9_]*\.jpg' README.md | sort -u | while read -r picture; do
  convert "$shots/$(basename "$picture" .jpg).png" -resize 720x1280 -sampling-factor 1x1 -quality 84 -strip "$picture"
done
