#!/usr/bin/env python3
"""Draws the exam chat scene's pictures and movies and writes assets/content/exam-chat.json.

The exam list (Data_Exam) holds two of the chat scene's stories (see make_chat.py): the first (every row kind: a
photo, a three-choice question with its "end" branch, a jump, a movie, a picture riddle whose key is in plain
sight, a page turn, "clear") and the third (its question has two right choices, "1,3"; it ends in "exit"). Every
picture the exam chat loads lies under illust/line/: the icons icon_N.png, the profile cards profile_N.png and the
rows' photos, movie stills and riddle pictures (exam_chat_N_*.png); the movies under Movie/. The main list (Data)
is the same two stories, so there is a level record for every exam stage. The status records set what the
screens read, the review flag on in StatusAndroid (the exam list is what the review build shows).
Run from anywhere: python3 tools/make_exam_chat.py
"""
import os

from make_chat import STAGES, people_pictures, rows_of, stage_pictures, status
from riddlekit.documents import write_document

# Which chat stories the exam list tells, by their index in make_chat.STAGES.
STORIES = [0, 2]
LINE = os.path.join("illust", "line")
# The campaign id of the first story's page turn.
CAMPAIGN = 101


def main():
    people_pictures(icons=os.path.join(LINE, "icon_"), profiles=os.path.join(LINE, "profile_"))
    data = []
    for n, s in enumerate(STORIES):
        title, question_hint, riddle_hint, plan = STAGES[s]
        names, item = stage_pictures(s, folder="line", prefix="exam_chat", number=n + 1)
        rows = rows_of(s, (question_hint, riddle_hint), plan, names, item)
        data.append({"StageId": n + 1, "StageName": title, "Section": rows})
    records = status()
    records["StatusAndroid"] = dict(records["StatusAndroid"], IsReview=1, TenjinStageId=CAMPAIGN)
    records["Status"] = dict(records["Status"], ShareLink="https://example.com/exam-chat/review")
    records["StatusAndroid"]["ShareLink"] = "https://example.com/exam-chat/store"
    write_document("exam-chat", {"Data": data, "Data_Exam": data, **records})


if __name__ == "__main__":
    main()
