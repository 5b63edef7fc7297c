# Was das Spiel sagt, wenn etwas schiefging oder vorher ein Wort nötig ist.

notice-progress-not-saved = Dein Spielstand ist nicht gesichert.
notice-settings-not-saved = Deine Optionen sind nicht gesichert.
notice-data-folder = Fortschritt kann nicht gespeichert werden:
notice-folder-is-not-a-path = ist kein Pfad
notice-folder-is-a-file = ist eine Datei
notice-folder-cannot-be-made = lässt sich nicht anlegen
notice-folder-cannot-be-read = ist nicht lesbar
notice-folder-cannot-be-written = ist nicht beschreibbar
notice-folder-is-too-long = ist zu lang

flash-title = Lichtblitze
flash-text =
    Störungen in diesem Spiel
    lassen das Bild bunt
    aufblitzen und verbiegen.

    Intensität senken mildert
    jedes Blitzen. Das geht
    auch später in den
    Optionen.
flash-reduce-intensity = Intensität senken
flash-continue = Weiter

cutscene-skip = Weiter
cutscene-title = Woche { $week }
cutscene-customer = Kunde
story-clear-unlocked =
    Arcade-Modus freigeschaltet!
    Die Gasse bleibt nachts offen.
story-clear-thanks =
    Danke fürs Kochen.
    Die Gasse bleibt nachts offen.

crash-stopped = Marrowlane wurde wegen eines Fehlers beendet.
crash-details-in-log = Die Einzelheiten stehen im Log.
crash-details-in = Die Einzelheiten stehen in
crash-in-folder = in { $folder }
crash-press-key = Zum Schließen eine Taste drücken.
running-already = Marrowlane läuft bereits.
running-switch = Wechsle zu seinem Fenster, um zu spielen.
