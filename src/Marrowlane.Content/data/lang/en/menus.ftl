# The splash, the main menu and its cards.

menu-subtitle = fast food on the lane
menu-story = STORY MODE
menu-arcade = ARCADE MODE
menu-custom-weeks = CUSTOM WEEKS
menu-records = RECORDS
menu-story-progress = STORY MODE{"\u000A"}{"\u000A"}<color=#{ $colour }>{ $percent }%</color>
menu-arcade-top = ARCADE MODE{"\u000A"}{"\u000A"}<color=#{ $colour }>Top: ${ $score }</color>
menu-arcade-locked = ARCADE MODE{"\u000A"}{"\u000A"}<color=#{ $colour }>Finish the story to open</color>
menu-version = v{ $version }
attract-press-any-key = Press any key

choose-cook = Who's cooking?

story-title = Story
story-week = Week { $week }
story-locked-week = Clear week { $week } first
story-relaxed-note =
    More patient customers,
    fewer of them
story-continue = Continue — Week { $week }, { $day }
story-week-stars = { $stars }/{ $most } stars, best week ${ $best }

days-title = Days
days-week = Week { $week }
days-day = { $day }  { $stars }  best ${ $best }
days-cook = Cook: { $cook }

arcade-title = Arcade
arcade-text =
    Endless days.
    How long can you last?
arcade-mode-note =
    Only Standard days
    set the top score

custom-weeks-title = Custom weeks
custom-weeks-none = No weeks
custom-weeks-locked = Clear week { $week } first
custom-weeks-empty = Put week files in weeks/
custom-weeks-count = Week { $week } of { $count }
custom-weeks-records = { $stars }/{ $most } stars, best ${ $best }
custom-weeks-not-played = Not played: { $fault }
custom-weeks-not-played-many = Not played ({ $count }, all in the log): { $fault }

records-title = Records
records-achievements = Achievements
records-no-runs = No arcade runs yet
records-no-days = No days played yet
records-recent = The last { $count } days: ${ $total }
# A column of the table, or the lifetime figures, one line a cell.
records-column = { $cells }
records-column-place = #
records-column-score = Score
records-column-day = Day
records-column-cook = Cook
records-column-mode = Mode
records-column-date = Date
records-place = { $place }.
records-served = Served { $served }   Won { $won }   Lost { $lost }
records-played = Played { $hours }h { $minutes }m
records-food = { $food } { $count }

achievements-title = Achievements
achievements-row = { $name }{"\u000A"}{ $description }
achievements-row-locked = { $name } (locked){"\u000A"}{ $description }
achievements-page = { $earned } of { $count } earned — page { $page }/{ $pages }
achievement-toast = Achievement: { $name }
