# Das Restaurant: die Anzeige, ihre Karten, der Tagesbericht und die Seitenleisten.

hud-day = { $day }
hud-week-day = Woche { $week }{"\u000A"}{ $day }
hud-custom-day = Eigene{"\u000A"}{ $day }
hud-titled-day = { $title }{"\u000A"}{ $day }
hud-goal = Ziel { $goal }/{ $expert }

pause-title = Pause
pause-how-to-play = Anleitung

leave-title = Tag abbrechen?
leave-text = Einnahmen gehen verloren
leave-leave = Beenden
leave-cancel = Zurück

win-title = Tag geschafft!
win-next = Weiter

report-labels =
    Bedient
    Aufgegeben
    Heute verdient
    Woche bisher
    Bester Tag
    Ziel
report-values = { $served }{"\u000A"}{ $gaveUp }{"\u000A"}{ $earned } ${"\u000A"}{ $week } ${"\u000A"}{ $best }{"\u000A"}{ $goal }
report-best-day = { $day } { $amount } $
report-no-best-day = -
report-goal = { $goal } $ / { $expert } $
report-no-goal = -
report-new-best = Rekord!

week-title = Woche geschafft!
week-total = Einnahmen: { $amount } $
week-next = Weiter
week-menu = Menü

game-over-dorrin = Pleite!
game-over-odalie = Gefeuert!
game-over-final-pay = Letzter Lohn: { $amount } $
game-over-high-score = <color=#C43B3BFF>Neuer Rekord!</color>

shift-title = Heute
shift-time-left = Restzeit
shift-still-to-come = Kommen noch
shift-closed = Geschlossen
shift-lost = Verloren
shift-until-closing = Bis Schluss
shift-none-today = Keine mehr

orders-title = Bestellungen
orders-nobody = Niemand wartet
orders-take-order = Aufnehmen
orders-ask-again = Nachfragen
orders-patience = { $seconds }s

hints-counter = Theke
hints-hatch = Luke
hints-stations = Stationen
hints-crew = Team
hints-most-impatient = Ungeduldigster

advert-reward-hint = Ganz ansehen, um den Tag neu zu spielen.
advert-skip = Weiter
advert-skip-in = Weiter in { $seconds }
advert-bakery-slogan =
    Brot, noch warm um sechs.
    An der Ecke der Gasse.
advert-cycles-slogan =
    Platten? Im Nu repariert.
    Neben der Laterne.
advert-launderette-slogan =
    Jeder Waschgang ein Neuanfang.
    Offen bis zum letzten Bus.
advert-records-slogan =
    Alte Lieder, neue Rillen.
    Erst hören, dann kaufen.
