# The settings, the assists and the controls.

settings-title = Settings
settings-music = Music
settings-effects = Effects
settings-reduce-intensity = Reduce intensity
settings-key-hints = Key hints
settings-scaling-fill = Scaling: Fill screen
settings-scaling-whole = Scaling: Whole pixels only
settings-controls = Controls
settings-assists = Assists
settings-done = Done

mode-choice-standard = Standard
mode-choice-relaxed = Relaxed

assists-title = Assists
assists-game-speed = Game speed
assists-game-speed-value = { $percent }%
assists-patience = Patience
assists-patience-value = x{ $factor }
assists-practice = Practice (no fail)
assists-relaxed-note =
    Relaxed: patience x1.5
    and fewer customers
assists-plan-ahead = Plan ahead
assists-plan-ahead-note = Queue up to three taps

controls-title = Controls
controls-key-column = Key
controls-pad-column = Pad
controls-reset = Reset to defaults
controls-done = Done
controls-page = Page { $page } of { $pages }
controls-press-key = Press a key
controls-press-button = Press a button
controls-waiting = { $prompt } for { $action }.{"\u000A"}{ $cancel }
controls-click-cancels = A click cancels.
controls-escape-cancels = Escape cancels.
controls-reset-done = Every key and button is back to its default.
controls-already-used = { $input } is already used by { $action }.
controls-none = —

action-place = Counter place { $number }
action-hatch = Drive-through hatch
action-station-burger = Burger station
action-station-fries = Fries station
action-station-drink = Drink station
action-station-icecream = Ice cream station
action-station-number = Station { $number }
action-crew = Crew { $number }
action-most-impatient = Most impatient customer
action-pause = Pause
action-confirm = Confirm
action-back = Back
action-up = Up
action-down = Down
action-left = Left
action-right = Right
action-next = Next in turn
action-previous = Previous in turn

pad-left-shoulder = Left shoulder
pad-right-shoulder = Right shoulder
pad-dpad-up = D-pad up
pad-dpad-down = D-pad down
pad-dpad-left = D-pad left
pad-dpad-right = D-pad right
pad-stick-up = Stick up
pad-stick-down = Stick down
pad-stick-left = Stick left
pad-stick-right = Stick right

# A key or button named as printed on it: a letter, a digit, A, Start.
input-name = { $name }
key-escape = Escape
key-enter = Enter
key-space = Space
key-alt = Alt
key-up = Up
key-down = Down
key-left = Left
key-right = Right
key-backspace = Backspace
key-tab = Tab
