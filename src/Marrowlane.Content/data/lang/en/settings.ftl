# The settings, the assists and the controls.

settings-title = Settings
settings-music = Music
settings-effects = Effects
settings-reduce-intensity = Reduce intensity
settings-key-hints = Key hints
settings-scaling-fill = Scaling: Fill screen
settings-scaling-whole = Scaling: Whole pixels only
settings-language = Language: { $language }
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
controls-key-prompt = Press a key for { $action }.{"\u000A"}{ $cancel }
controls-pad-prompt = Press a button for { $action }.{"\u000A"}{ $cancel }
controls-click-cancels = A click cancels.
controls-escape-cancels = Escape cancels.
controls-reset-done = Every key and button is back to its default.
controls-already-used = { $input } is already used by { $action }.
controls-none = —

action-place = Counter place { $number }
action-hatch = Drive-through hatch
action-station = { $food } station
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
