#!/usr/bin/env bash
# Every figure of bench/README.md beside the floor it is measured against, in one command:
#   bench/figures.sh [--runs N] [--starts N] [--no-publish]
# It publishes the game, the hub benchmark and the floor programs as the game is published (Release, ReadyToRun,
# one composite image with the runtime) into out/bench, then runs each figure and its floor alternately in a virtual
# display (the window figures open real windows). Needs xvfb-run and xauth, as test.sh does. It exits 1 when a
# settled frame of any screen allocates; the other figures are reported against their targets.
set -euo pipefail
cd "$(dirname "$0")/.."
export LP_NUM_THREADS=0 LIBGL_ALWAYS_SOFTWARE=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build -c Release bench/Figures -v q -nologo >/dev/null
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet bench/Figures/bin/Release/net10.0/Figures.dll "$@"
