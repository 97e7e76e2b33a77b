"""Writing the content documents: one JSON file a scene under assets/content/, laid out alike."""
import json
import os

from .canvas import ASSETS


def picture_path(folder, name):
    """The file of a picture that a document names, e.g. picture_path("stage", "case_1_1.png")."""
    return os.path.join(ASSETS, "illust", folder, name)


def write_document(name, doc):
    """assets/content/<name>.json, UTF-8 with the Japanese as it is, indented by one space a level."""
    path = os.path.join(ASSETS, "content", name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=1)
        f.write("\n")
    return path


def ad_shares(pangle=False):
    """The status fields of the rectangle networks' shares (percentage points of each draw), as every scene's sample
    sets them: bottom rectangles allowed and drawn among AdMob, ADG, the mediation service and FIVE; the trap
    overlay's among the same four, with Pangle as a fifth in a scene that uses it (the hub's UsePangleMode)."""
    trap = 20 if pangle else 25
    return {"RectangleOn": 1, "AdmobRatio": 25, "AdgRatio": 25, "MaxRatio": 25, "PangleRatio": 0, "FIVERatio": 25,
            "TrapAdmobRatio": trap, "TrapAdgRatio": trap, "TrapMaxRatio": trap, "TrapPangleRatio": 20 if pangle else 0,
            "TrapFIVERatio": trap}


def letters(correct, decoys, rng, count=None):
    """The tile letters W1..W14: the answer's letters and the decoys, shuffled; fewer than 14 letters leave the
    last tiles empty (""). count, when given, is the number of letters there must be."""
    pool = list(correct) + list(decoys)
    if len(pool) > 14 or (count is not None and len(pool) != count):
        raise ValueError(f"{correct}: {len(pool)} letters, not {count or 'at most 14'}")
    rng.shuffle(pool)
    pool += [""] * (14 - len(pool))
    return {f"W{k + 1}": pool[k] for k in range(14)}


SECTION_KEYS = (["AnalyticsID", "CpeID", "SectionID", "CharaID", "CharaName", "Talk", "Event", "Illust", "QuestionImage",
                 "Question", "Hint", "Hint1", "Hint2", "EventID", "Answer", "AnswerImage", "AnswerX", "AnswerY", "AnswerW",
                 "AnswerH", "Illust2", "Answer2Image", "Answer2X", "Answer2Y", "Answer2W", "Answer2H", "Cushion", "Correct",
                 "LineChoice", "Status"]
                + [f"W{k}" for k in range(1, 15)] + ["ResultText", "ResultImage", "Time", "Trigger", "TopScript", "EndScript",
                                                      "QuizChoice", "CorrectId", "ShindanChoiceAnswer"]
                + [f"Panel_{k}" for k in range(1, 11)] + [f"Answer_{k}" for k in range(1, 10)]
                + ["Panel_String_1", "Panel_String_2"]
                + ["AfterIllust", "AnswerImage2nd"]
                + ["Choice1", "Choice2", "Choice3"])


def section(**fields):
    """A section record with its keys in one order across every document."""
    unknown = set(fields) - set(SECTION_KEYS)
    if unknown:
        raise KeyError(f"not a section key here: {sorted(unknown)}")
    return {k: fields[k] for k in SECTION_KEYS if k in fields}


def rect_fields(item, margin=10, second=False):
    """The answer rectangle's fields of an item; with second the look-in's second rectangle (Answer2X ...)."""
    x, y, w, h = item.rect(margin)
    p = "Answer2" if second else "Answer"
    return {p + "X": x, p + "Y": y, p + "W": w, p + "H": h}


def quiz_choices(names):
    """The QuizChoice records of a quiz question: one per button text, numbered from 1."""
    return [{"ChoiceID": k + 1, "ChoiceName": n, "ChoiceAnswer": ""} for k, n in enumerate(names)]


def shindan_answers(*answers):
    """The ShindanChoiceAnswer records of a diagnosis question: (answer text, score) pairs, numbered from 1."""
    return [{"AnswerID": k + 1, "Answer": a, "Score": score} for k, (a, score) in enumerate(answers)]
