# Was das Spiel sagt, wenn etwas schiefging oder vorher ein Wort nötig ist.

notice-progress-not-saved = Dein Fortschritt ist nicht gespeichert.
notice-settings-not-saved = Deine Optionen sind nicht gespeichert.
notice-data-folder = Fortschritt kann nicht gespeichert werden: { $path } { $reason }

flash-title = Lichtblitze
flash-text =
    Störungen in diesem Spiel
    lassen das Bild plötzlich
    bunt aufblitzen und
    verbiegen es.

    Intensität senken mildert
    jedes Blitzen. Du kannst es
    später in den Optionen ändern.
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
