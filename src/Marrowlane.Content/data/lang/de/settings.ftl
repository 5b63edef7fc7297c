# Die Optionen, die Hilfen und die Steuerung.

settings-title = Optionen
settings-music = Musik
settings-effects = Effekte
settings-reduce-intensity = Intensität senken
settings-key-hints = Tasten zeigen
settings-scaling-fill = Skalierung: Füllen
settings-scaling-whole = Skalierung: Nur ganze Pixel
settings-controls = Steuerung
settings-assists = Hilfen
settings-done = Fertig

mode-choice-standard = Standard
mode-choice-relaxed = Locker

assists-title = Hilfen
assists-game-speed = Tempo
assists-game-speed-value = { $percent }%
assists-patience = Geduld
assists-patience-value = x{ $factor }
assists-practice = Üben (nie verlieren)
assists-relaxed-note =
    Locker: Geduld x1,5
    und weniger Kunden
assists-plan-ahead = Vorplanen
assists-plan-ahead-note = Bis zu drei Klicks merken

controls-title = Steuerung
controls-key-column = Taste
controls-pad-column = Pad
controls-reset = Zurücksetzen
controls-done = Fertig
controls-page = Seite { $page }/{ $pages }
controls-press-key = Drück eine Taste
controls-press-button = Drück einen Knopf
controls-waiting = { $prompt } für { $action }.{"\u000A"}{ $cancel }
controls-click-cancels = Ein Klick bricht ab.
controls-escape-cancels = Esc bricht ab.
controls-reset-done = Alle Tasten und Knöpfe sind zurückgesetzt.
controls-already-used = { $input } ist schon für { $action } belegt.
controls-none = —

action-place = Thekenplatz { $number }
action-hatch = Drive-in-Luke
action-station-burger = Burger-Station
action-station-fries = Pommes-Station
action-station-drink = Getränke-Station
action-station-icecream = Eis-Station
action-station-number = Station { $number }
action-crew = Team { $number }
action-most-impatient = Ungeduldigster Kunde
action-pause = Pause
action-confirm = Bestätigen
action-back = Zurück
action-up = Hoch
action-down = Runter
action-left = Links
action-right = Rechts
action-next = Nächster
action-previous = Vorheriger

pad-left-shoulder = L-Taste
pad-right-shoulder = R-Taste
pad-dpad-up = Kreuz hoch
pad-dpad-down = Kreuz runter
pad-dpad-left = Kreuz links
pad-dpad-right = Kreuz rechts
pad-stick-up = Stick hoch
pad-stick-down = Stick runter
pad-stick-left = Stick links
pad-stick-right = Stick rechts

input-name = { $name }
key-escape = Esc
key-enter = Enter
key-space = Leertaste
key-alt = Alt
key-up = Hoch
key-down = Runter
key-left = Links
key-right = Rechts
key-backspace = Rücktaste
key-tab = Tab
