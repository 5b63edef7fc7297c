# The restaurant: the display, its cards, the day's report and the panels beside it.

hud-day = { $day }
hud-week-day = Week { $week }{"\u000A"}{ $day }
hud-custom-day = Custom{"\u000A"}{ $day }
hud-titled-day = { $title }{"\u000A"}{ $day }
hud-goal = Goal { $goal }/{ $expert }

pause-title = Paused
pause-how-to-play = How to play

leave-title = Leave the day?
leave-text = Today's earnings are lost
leave-leave = Leave
leave-cancel = Cancel

win-title = Day complete!
win-next = Next

report-labels =
    Served
    Gave up
    Earned today
    Week so far
    Best day
    Goal
report-values = { $served }{"\u000A"}{ $gaveUp }{"\u000A"}${ $earned }{"\u000A"}${ $week }{"\u000A"}{ $best }{"\u000A"}{ $goal }
report-best-day = { $day } ${ $amount }
report-no-best-day = -
report-goal = ${ $goal } / ${ $expert }
report-no-goal = -
report-new-best = New best!

week-title = Week complete!
week-total = Total revenue: ${ $amount }
week-next = Next week
week-menu = Menu

game-over-dorrin = Out of business!
game-over-odalie = You're fired!
game-over-final-pay = Final pay: ${ $amount }
game-over-high-score = <color=#C43B3BFF>New high score!</color>

shift-title = Today
shift-time-left = Time left
shift-still-to-come = Still to come
shift-closed = Closed
shift-lost = Day lost
shift-until-closing = Until closing
shift-none-today = None today

orders-title = Orders
orders-nobody = Nobody waiting
orders-take-order = Take order
orders-ask-again = Ask again
orders-patience = { $seconds }s

hints-counter = Counter
hints-hatch = Hatch
hints-stations = Stations
hints-crew = Crew
hints-most-impatient = Most impatient

advert-reward-hint = Watch to the end to try the day again.
advert-skip = Skip
advert-skip-in = Skip in { $seconds }
advert-bakery-slogan =
    Bread still warm at six.
    On the corner of the lane.
advert-cycles-slogan =
    Flat tyre? Fixed while you wait.
    Next to the lamp post.
advert-launderette-slogan =
    Every spin a fresh start.
    Open till the last bus.
advert-records-slogan =
    Old songs, new grooves.
    Listen before you buy.
