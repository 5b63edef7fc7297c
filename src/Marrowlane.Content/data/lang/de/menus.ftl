# Der Startbildschirm, das Hauptmenü und seine Karten.

menu-subtitle = Imbiss in der Gasse
menu-story = STORY
menu-arcade = ARCADE
menu-custom-weeks = EIGENE WOCHEN
menu-records = REKORDE
menu-story-progress = STORY{"\u000A"}{"\u000A"}<color=#{ $colour }>{ $percent }%</color>
menu-arcade-top = ARCADE{"\u000A"}{"\u000A"}<color=#{ $colour }>Rekord: { $score } $</color>
menu-arcade-locked = ARCADE{"\u000A"}{"\u000A"}<color=#{ $colour }>Nach der Story frei</color>
menu-version = v{ $version }
attract-press-any-key = Beliebige Taste drücken

choose-cook = Wer kocht?

story-title = Story
story-week = Woche { $week }
story-locked-week = Erst Woche { $week } schaffen
story-relaxed-note =
    Geduldigere Kunden
    und weniger davon
story-continue = Weiter — Woche { $week }, { $day }
story-week-stars = { $stars }/{ $most } Sterne, Rekord { $best } $

days-title = Tage
days-week = Woche { $week }
days-day = { $day }  { $stars }  Top { $best } $
days-cook = Am Herd: { $cook }

arcade-title = Arcade
arcade-text =
    Endlose Tage.
    Wie lang hältst du durch?
arcade-mode-note =
    Nur Standard-Tage
    zählen für den Rekord

custom-weeks-title = Eigene Wochen
custom-weeks-none = Keine Wochen
custom-weeks-locked = Erst Woche { $week } schaffen
custom-weeks-empty = Wochen in weeks/ legen
custom-weeks-count = Woche { $week } von { $count }
custom-weeks-records = { $stars }/{ $most } Sterne, max { $best }$
custom-weeks-not-played = Nicht spielbar: { $fault }
custom-weeks-not-played-many = Nicht spielbar ({ $count }, alle im Log): { $fault }

records-title = Rekorde
records-achievements = Erfolge
records-no-runs = Noch kein Arcade-Lauf
records-no-days = Noch kein Tag gespielt
records-recent = { $count ->
        [one] Letzter Tag
       *[other] Letzte { $count } Tage
    }: { $total } $
records-column = { $cells }
records-column-place = #
records-column-score = Punkte
records-column-day = Tag
records-column-cook = Figur
records-column-mode = Modus
records-column-date = Datum
records-place = { $place }.
records-served = Bedient { $served }  Siege { $won }  Pleiten { $lost }
records-played = Gespielt { $hours } h { $minutes } min
records-food = { $food } { $count }

achievements-title = Erfolge
achievements-row = { $name }{"\u000A"}{ $description }
achievements-row-locked = { $name } (gesperrt){"\u000A"}{ $description }
achievements-page = { $earned } von { $count } erreicht — Seite { $page }/{ $pages }
achievement-toast = Erfolg: { $name }
