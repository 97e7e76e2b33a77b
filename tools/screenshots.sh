#!/usr/bin/env bash
# Makes the README's screenshots: the program is started with the play command in a virtual display, driven by
# synthetic clicks (xdotool), and saves its last frame with --screenshot; the two rectangle pictures come from the
# window tests that draw them. Needs xvfb and xdotool (apt-get).
#   tools/screenshots.sh [--scene NAME] [OUT]     the hub's screenshots by default; --scene case, case-pages or letters for theirs,
#                                                 --scene hub-groups (hub-result, hub-compare, hub-letters) for that variant's one
set -euo pipefail
cd "$(dirname "$0")/.."
scene=hub
if [ "${1:-}" = "--scene" ]; then
    scene="${2:?--scene needs a scene name}"
    shift 2
fi
out="${1:-docs}"
mkdir -p "$out"
dotnet build src/Game.Desktop -v q -nologo >/dev/null

# Xvfb picks a free display number itself and writes it once it takes connections. The program opens its
# window the safe way (it retries the display and holds a connection while the window opens), so the server
# resetting between two clients does not refuse it.
number_file=$(mktemp)
Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$number_file" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -f "$number_file"' EXIT
for _ in $(seq 1 100); do
    [ -s "$number_file" ] && break
    sleep 0.1
done
[ -s "$number_file" ] || { echo "screenshots: Xvfb did not start" >&2; exit 1; }
display=":$(head -1 "$number_file")"
export DISPLAY="$display" LP_NUM_THREADS=0 LIBGL_ALWAYS_SOFTWARE=1

# Canvas point (750 x 1334, centre origin, y up) to a window pixel of the default 506 x 900 window.
click() {
    local x y
    x=$(awk -v c="$1" 'BEGIN { printf "%d", 253 + c * 900 / 1334 }')
    y=$(awk -v c="$2" 'BEGIN { printf "%d", 450 - c * 900 / 1334 }')
    local win
    win=$(xdotool search --sync --name '^Riddle$' | head -1)
    xdotool windowmove "$win" 0 0
    sleep 0.2
    # Pressed and let go as a person does (a plain `xdotool click 1` lands as well).
    xdotool mousemove "$x" "$y" sleep 0.1 mousedown 1 sleep 0.15 mouseup 1
}

wait_for() { # log file, text, seconds[, how many times]
    for _ in $(seq 1 $(($3 * 10))); do
        [ "$(grep -c -- "$2" "$1")" -ge "${4:-1}" ] && return 0
        sleep 0.1
    done
    echo "screenshots: '$2' did not show up ${4:-1} time(s)" >&2
    return 1
}

frame_of() { # log file, text: the frame of its first line
    grep -m1 -- "$2" "$1" | sed 's/^\[\([0-9]*\)\].*/\1/'
}

run() { # name, frames, the steps as a function name (given the log file and the frames), then more options; the data
    # folder is $data_dir when it is set (a returning player's files), else a fresh one
    local name=$1 frames=$2 steps=$3 log data=${data_dir:-$(mktemp -d)}
    shift 3
    log=$(mktemp)
    dotnet run --project src/Game.Desktop --no-build -- --scene "$scene" --data-dir "$data" --frames "$frames" \
        --screenshot "$out/$name.png" "$@" >"$log" 2>&1 &
    local game=$!
    "$steps" "$log" "$frames"
    local status=0
    wait "$game" || status=$?
    if [ "$status" -ne 0 ]; then
        echo "screenshots: the game ended with code $status" >&2
        cat "$log" >&2
        exit 1
    fi
    rm -f "$log"
}

top_steps() { wait_for "$1" "### screen VovezTopLayer" 30; }
list_steps() { wait_for "$1" "### screen VovezTopLayer" 30; sleep 1.5; click 0 -280; }
play_steps() {
    wait_for "$1" "### screen VovezTopLayer" 30; sleep 1.5; click 0 -120
    wait_for "$1" "### dialog TutorialDialog" 30; sleep 1; click 0 -360
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
}

# From the top screen through the tutorial and the question of the first riddle.
start_play() {
    wait_for "$1" "### screen VovezTopLayer" 30; sleep 1.5; click 0 -120
    wait_for "$1" "### dialog TutorialDialog" 30; sleep 1; click 0 -360
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
}

# A miss, the retry screen, its answer offer, "はい": the test video with its countdown over the retry screen.
retry_video_steps() {
    start_play "$1"
    sleep 1.2; click 200 300
    wait_for "$1" "### screen VovezMissLayer" 30; sleep 1; click 0 -360
    wait_for "$1" "### screen VovezRetryLayer" 30; sleep 1.5; click 0 -120
    sleep 1; click 145 -112
    wait_for "$1" "info: Showing" 30
    local left=$(($2 - $(frame_of "$1" "info: Showing")))
    if [ "$left" -lt 30 ] || [ "$left" -gt 270 ]; then
        echo "screenshots: the last frame comes $left frames after the video, not during its countdown; change the frames" >&2
        return 1
    fi
}

# Three riddles answered right (the class dialog of the first class change closed on the way): the third clear
# brings an interstitial, which stays until its close button.
interstitial_steps() {
    start_play "$1"
    local answers=("-221 -128" "-120 -145" "-55 -365")
    for i in 1 2 3; do
        wait_for "$1" "### dialog QuestionDialog" 30 "$i"
        if [ "$i" -gt 1 ]; then sleep 1; click 0 -410; fi
        sleep 1.2; click ${answers[$((i - 1))]}
        wait_for "$1" "### screen VovezClearLayer" 30 "$i"
        [ "$i" -eq 3 ] && break
        sleep 1; click 0 -360
        wait_for "$1" "### screen VovezNextLayer" 30 "$i"; sleep 1.5
        if [ "$(grep -c -- "### dialog ClassDialog" "$1")" -ge "$i" ]; then click 0 -420; sleep 0.8; fi
        click 240 -500
    done
    wait_for "$1" "info: Showing" 30
}

# The first riddle answered right, then the next screen's share button: the share sheet over the next screen.
share_steps() {
    start_play "$1"
    sleep 1.2; click -221 -128
    wait_for "$1" "### screen VovezClearLayer" 30; sleep 1; click 0 -360
    wait_for "$1" "### screen VovezNextLayer" 30; sleep 1.5
    if grep -q -- "### dialog ClassDialog" "$1"; then click 0 -420; sleep 0.8; fi
    click 0 -500
    wait_for "$1" "share sheet shown" 30
    local left=$(($2 - $(frame_of "$1" "share sheet shown")))
    if [ "$left" -lt 20 ]; then
        echo "screenshots: the last frame comes only $left frames after the share sheet; change the frames" >&2
        return 1
    fi
}

# The last frame comes this many frames after the log line, within the bounds given; else the frames need changing.
frames_after() { # log file, text, frames, least, most
    local left=$(($3 - $(frame_of "$1" "$2")))
    if [ "$left" -lt "$4" ] || [ "$left" -gt "$5" ]; then
        echo "screenshots: the last frame comes $left frames after '$2'; change the frames" >&2
        return 1
    fi
}

# The first riddle's hint button: the hint under its cover, asking whether to use one of the free hints.
hint_steps() {
    start_play "$1"
    sleep 1.2; click -93 -522
    wait_for "$1" "### dialog HintDialog" 30
    frames_after "$1" "### dialog HintDialog" "$2" 60 400
}

# With no free hints left (a copy of the sample whose hint count is 0), the hint button opens the questionnaire:
# its first question, with the test rectangle below it (the copy gives AdMob the whole bottom share, so the picture
# does not depend on the draw).
questionnaire_steps() {
    hint_steps "$1" "$2"
    sleep 0.5; click 0 -65
    wait_for "$1" "### dialog QandADialog" 30
    frames_after "$1" "### dialog QandADialog" "$2" 60 300
}
no_free_hints=$(mktemp --suffix=.json)
python3 -c 'import json, sys; d = json.load(open(sys.argv[1])); d["StatusAndroid"].update(HintCount=0, AdmobRatio=100, AdgRatio=0, MaxRatio=0, FIVERatio=0); json.dump(d, open(sys.argv[2], "w"), ensure_ascii=False)' \
    assets/content/hub.json "$no_free_hints"

# ---- the hub's variants ----

# The grouped hub: the list's first group button opens its stages in the grouped dialog.
hub_groups_steps() {
    wait_for "$1" "### screen VovezTopLayer" 30; sleep 1.5; click 0 -280
    wait_for "$1" "### screen VovezStageSelectLayer" 30; sleep 1.5; click 0 330
    wait_for "$1" "### dialog StageSelectDialog" 30
    frames_after "$1" "### dialog StageSelectDialog" "$2" 60 400
}

# The review-flag hub: the first riddle answered right, said in the result dialog instead of the clear screen.
hub_result_steps() {
    start_play "$1"
    sleep 1.2; click -21 -40
    wait_for "$1" "### dialog ResultDialog" 30
    frames_after "$1" "### dialog ResultDialog" "$2" 40 400
}

# The comparison hub: after the title card, the BEFORE picture under its banner.
hub_compare_steps() {
    wait_for "$1" "### screen VovezTopLayer" 30; sleep 1.5; click 0 -120
    wait_for "$1" "### comparison banner BEFORE" 30
    frames_after "$1" "### comparison banner BEFORE" "$2" 30 60
}

# The letter hub: the first word riddle with two of its letters placed (バ and ナ).
hub_letters_steps() {
    start_play "$1"
    sleep 1.5; click -184 -247; sleep 0.4; click 0 -247
}

# ---- the case scene ----

case_top_steps() { wait_for "$1" "### screen TopLayer" 30; }

# The start, the title plate of the stage intro (open from 0.8 s to 2.8 s after the play screen comes).
case_plate_steps() {
    wait_for "$1" "### screen TopLayer" 30; sleep 1.5; click 0 -150
    wait_for "$1" "### screen PlayLayer" 30
    sleep 3
    frames_after "$1" "### screen PlayLayer" "$2" 60 160
}

# Through the intro and the question, back to the list.
case_list_steps() {
    wait_for "$1" "### screen TopLayer" 30; sleep 1.5; click 0 -150
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
    sleep 1.5; click -279 -522
    wait_for "$1" "### screen StageSelectLayer" 30
}

# The second stage (resumed there), its first section asked with letter tiles, two of them tapped.
case_letters_steps() {
    wait_for "$1" "### screen TopLayer" 30; sleep 1.5; click 0 -150
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
    sleep 1.5; click 276 -288; sleep 0.5; click -276 -192
}
# The first section's hint button, and the hint revealed: its picture laid over the play picture.
case_hint_steps() {
    wait_for "$1" "### screen TopLayer" 30; sleep 1.5; click 0 -150
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
    sleep 1.5; click -93 -522
    wait_for "$1" "### dialog HintDialog" 30; sleep 1; click 0 -65
    frames_after "$1" "### dialog HintDialog" "$2" 120 400
}

# A player who has solved the first stage: the resume position and the progress records at the second stage.
seeded() { # preference file, save file: a data folder holding them
    local dir
    dir=$(mktemp -d)
    printf '%s' "$1" >"$dir/prefs.json"
    printf '%s' "$2" >"$dir/save.json"
    echo "$dir"
}
case_second_prefs='{"LAST_PLAYED_STAGE":{"t":"i","v":1},"LAST_PLAYED_SECTION":{"t":"i","v":0},"FIRST_OPEN_FLAG":{"t":"i","v":1},"SOUND_SETTING":{"t":"i","v":1},"badge_count":{"t":"i","v":2}}'
case_second_save='{"sound_manager":{"is_music_on":true,"is_sound_effects_on":true},"game_manager":{"last_level_completed":1,"last_section_completed":0,"level_save_data":[{"level_number":0,"stage_id":1,"status":2,"hint":"0,0,0,0,0,0,0,0,0,0","clearLevel":3},{"level_number":1,"stage_id":2,"status":0,"hint":"0,0,0,0,0,0,0,0,0,0","clearLevel":0},{"level_number":2,"stage_id":3,"status":1,"hint":"0,0,0,0,0,0,0,0,0,0","clearLevel":0},{"level_number":3,"stage_id":4,"status":1,"hint":"0,0,0,0,0,0,0,0,0,0","clearLevel":0}]}}'

# ---- the paged case scene ----

# A player at the eleventh stage: a miss there, the retry screen's list button, the paged list (its first page with
# ten solved stages).
case_pages_list_steps() {
    wait_for "$1" "### screen TopLayer" 30; sleep 1.5; click 0 -150
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
    sleep 1.5; click -250 10
    wait_for "$1" "### screen MissLayer" 30; sleep 1; click 0 -360
    wait_for "$1" "### screen RetryLayer" 30; sleep 1.5; click 0 -300
    wait_for "$1" "### screen StageSelectPageLayer" 30
}
# The same, then the header's list button: the list screen.
case_pages_listscreen_steps() {
    case_pages_list_steps "$@"
    sleep 1.5; click 160 609
    wait_for "$1" "### screen ListLayer" 30
}
# The progress of that player: stages 1 to 10 solved, the eleventh open, the rest locked.
case_pages_prefs='{"LAST_PLAYED_STAGE":{"t":"i","v":10},"LAST_PLAYED_SECTION":{"t":"i","v":0},"FIRST_OPEN_FLAG":{"t":"i","v":1},"SOUND_SETTING":{"t":"i","v":1},"badge_count":{"t":"i","v":2}}'
case_pages_save() {
    local records="" i status level
    for i in $(seq 0 60); do
        if [ "$i" -lt 10 ]; then status=2; level=1; elif [ "$i" -eq 10 ]; then status=0; level=0; else status=1; level=0; fi
        records="$records${records:+,}{\"level_number\":$i,\"stage_id\":$((i + 1)),\"status\":$status,\"hint\":\"0,0,0,0,0,0,0,0,0,0\",\"clearLevel\":$level}"
    done
    printf '{"sound_manager":{"is_music_on":true,"is_sound_effects_on":true},"game_manager":{"last_level_completed":10,"last_section_completed":0,"level_save_data":[%s]}}' "$records"
}

if [ "$scene" = case-pages ]; then
    data_dir=$(seeded "$case_pages_prefs" "$(case_pages_save)") run case-pages-list 1200 case_pages_list_steps
    data_dir=$(seeded "$case_pages_prefs" "$(case_pages_save)") run case-pages-listscreen 1400 case_pages_listscreen_steps
    rm -f "$no_free_hints"
    ls -l "$out"/case-pages-*.png
    exit 0
fi

# ---- the letters scene ----

letters_top_steps() { wait_for "$1" "### screen MojiTopLayer" 30; }

# Start, the question closed, the title sequence over, back to the list.
letters_list_steps() {
    wait_for "$1" "### screen MojiTopLayer" 30; sleep 1.5; click 0 -150
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
    sleep 4; click -279 -522
    wait_for "$1" "### screen MojiStageSelectLayer" 30
}

# Start, the question closed, the title sequence over, two of the word's three letters tapped.
letters_play_steps() {
    wait_for "$1" "### screen MojiTopLayer" 30; sleep 1.5; click 0 -150
    wait_for "$1" "### dialog QuestionDialog" 30; sleep 1; click 0 -410
    sleep 4; click -184 -262; sleep 0.5; click -276 -262
}

if [ "$scene" = letters ]; then
    run letters-top 420 letters_top_steps
    run letters-list 900 letters_list_steps
    run letters-play 900 letters_play_steps
    rm -f "$no_free_hints"
    ls -l "$out"/letters-*.png
    exit 0
fi

case "$scene" in
hub-groups) run hub-groups 600 hub_groups_steps; rm -f "$no_free_hints"; exit 0 ;;
hub-result) run hub-result 1000 hub_result_steps; rm -f "$no_free_hints"; exit 0 ;;
hub-compare) run hub-compare 570 hub_compare_steps; rm -f "$no_free_hints"; exit 0 ;;
hub-letters) run hub-letters 1400 hub_letters_steps; rm -f "$no_free_hints"; exit 0 ;;
esac

if [ "$scene" = case ]; then
    run case-top 420 case_top_steps
    run case-plate 420 case_plate_steps
    run case-list 1000 case_list_steps
    run case-hint 1100 case_hint_steps
    data_dir=$(seeded "$case_second_prefs" "$case_second_save") run case-letters 1000 case_letters_steps
    rm -f "$no_free_hints"
    ls -l "$out"/case-*.png
    exit 0
fi

run top 420 top_steps
run stage-list 600 list_steps
run play 1260 play_steps
run retry-video 1380 retry_video_steps
run interstitial 2700 interstitial_steps
run share-sheet 1500 share_steps
run hint 960 hint_steps
run questionnaire 1080 questionnaire_steps --content "$no_free_hints"
rm -f "$no_free_hints"

# The trap overlay and a bottom rectangle of another network than the mediation service, both over the top screen
# (no hub screen asks for a bottom rectangle, and the top screen starts no trap): the window tests that check these
# drawings keep their frames in the folder RIDDLE_SCREENSHOTS names.
RIDDLE_SCREENSHOTS="$(cd "$out" && pwd)" dotnet test tests/Engine.Raylib.Tests -v q -nologo \
    --filter "FullyQualifiedName~AdNetworkDrawingTests" >/dev/null
ls -l "$out"/*.png
