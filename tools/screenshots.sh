#!/usr/bin/env bash
# Makes the README's screenshots: the window tests' screenshot scenarios (tests/Engine.Raylib.Tests/Screenshots, one
# class per scene, plus the ad network tests for the trap overlay and the bottom rectangle) play each scene in a
# virtual display the way a player does, tapping buttons by their paths, and keep their last frames as PNGs in the
# folder RIDDLE_SCREENSHOTS names. Needs xvfb and xauth (apt-get), as test.sh does.
#   tools/screenshots.sh [--scene NAME] [OUT]    every scene's screenshots into OUT (docs by default); with --scene
#                                                only that scene's (a name of the scene catalogue, e.g. hub, case, chat)
set -euo pipefail
cd "$(dirname "$0")/.."
# The scenarios carry the trait "screenshots" with their scene's name; without --scene every one of them runs.
filter="FullyQualifiedName~.Screenshots.|screenshots=hub"
if [ "${1:-}" = "--scene" ]; then
    wanted="${2:?--scene needs a scene name}"
    shift 2
    filter="screenshots=$wanted"
fi
out="${1:-docs}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

export LP_NUM_THREADS=0 LIBGL_ALWAYS_SOFTWARE=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
RIDDLE_SCREENSHOTS="$out" xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet test tests/Engine.Raylib.Tests -v q -nologo --filter "$filter"
ls -l "$out"/*.png
