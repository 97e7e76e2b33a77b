"""People drawn from flat shapes: a character's face, its round icon for a chat log and its profile card."""
from .canvas import Canvas
from .drawings import COLOURS, shade
from .ornaments import KEY


class Person:
    """How a character looks: skin, hair and shirt colours, the colour of its icon's ring and its hair style
    ("long": hair down to the shoulders with a bow, "short": a short crop with a cowlick)."""

    def __init__(self, skin, hair, shirt, ring, style):
        self.skin, self.hair, self.shirt, self.ring, self.style = skin, hair, shirt, ring, style


def face(c, x, y, r, person):
    """The head of radius r centred on (x, y): hair behind, the face, the fringe, eyes, cheeks and a smile."""
    if person.style == "long":
        c.rounded_rect(x - 1.05 * r, y - 0.7 * r, x + 1.05 * r, y + 1.1 * r, 0.5 * r, person.hair)
    c.circle(x, y - 0.05 * r, 1.0 * r, person.hair)
    c.circle(x, y + 0.12 * r, 0.86 * r, person.skin)
    c.ellipse(x, y - 0.62 * r, 0.9 * r, 0.36 * r, person.hair)
    if person.style == "long":
        c.polygon([(x + 0.55 * r, y - 0.95 * r), (x + 1.05 * r, y - 1.2 * r), (x + 0.95 * r, y - 0.7 * r)], COLOURS["red"])
        c.polygon([(x + 0.55 * r, y - 0.95 * r), (x + 0.2 * r, y - 1.25 * r), (x + 0.25 * r, y - 0.75 * r)], COLOURS["red"])
    else:
        c.polygon([(x - 0.1 * r, y - 0.9 * r), (x + 0.1 * r, y - 1.35 * r), (x + 0.3 * r, y - 0.85 * r)], person.hair)
    for s in (-1, 1):
        c.ellipse(x + s * 0.34 * r, y + 0.08 * r, 0.1 * r, 0.16 * r, COLOURS["ink"])
        c.circle(x + s * 0.31 * r, y + 0.03 * r, 0.035 * r, COLOURS["white"])
        c.ellipse(x + s * 0.55 * r, y + 0.36 * r, 0.13 * r, 0.07 * r, shade(COLOURS["pink"], 1.05))
    c.arc(x, y + 0.3 * r, 0.25 * r, 30, 150, 0.07 * r, shade(COLOURS["red"], 0.8), 8)


def icon(person, size=128):
    """The chat log's round icon: the face in a ring of the person's colour, see-through outside the ring (KEY)."""
    c = Canvas(size, size, KEY)
    mid = (size - 1) / 2
    c.circle(mid, mid, size / 2 - 1, person.ring)
    c.circle(mid, mid, size / 2 - 8, shade(person.ring, 1.25))
    face(c, mid, mid + size * 0.06, size * 0.3, person)
    return c


def profile(person, width=600, height=800):
    """The profile card: a framed card in the person's colour with the character from the chest up."""
    c = Canvas(width, height, shade(person.ring, 0.55))
    c.rounded_rect(24, 24, width - 24, height - 24, 30, COLOURS["cream"])
    c.rounded_rect(48, 48, width - 48, 520, 24, shade(person.ring, 1.3))
    c.rounded_rect(150, 400, width - 150, 560, 70, person.shirt)
    c.rect(width / 2 - 40, 360, width / 2 + 40, 420, person.skin)
    face(c, width / 2, 250, 130, person)
    for k in range(3):
        c.rounded_rect(90, 600 + k * 50, width - 90 - k * 90, 624 + k * 50, 12, shade(person.ring, 0.9))
    return c
