# La pantalla de inicio, el menú principal y sus tarjetas.

menu-subtitle = comida rápida de barrio
menu-story = HISTORIA
menu-arcade = ARCADE
menu-custom-weeks = MIS SEMANAS
menu-records = RÉCORDS
menu-story-progress = HISTORIA{"\u000A"}{"\u000A"}<color=#{ $colour }>{ $percent }%</color>
menu-arcade-top = ARCADE{"\u000A"}{"\u000A"}<color=#{ $colour }>Récord: ${ $score }</color>
menu-arcade-locked = ARCADE{"\u000A"}{"\u000A"}<color=#{ $colour }>Termina la historia</color>
menu-version = v{ $version }
attract-press-any-key = Pulsa cualquier tecla

choose-cook = ¿Quién cocina?

story-title = Historia
story-week = Semana { $week }
story-locked-week = Primero, la semana { $week }
story-relaxed-note =
    Menos clientes
    y más pacientes
story-continue = Seguir — Semana { $week }, { $day }
story-week-stars = { $stars }/{ $most } estrellas, máx. ${ $best }

days-title = Días
days-week = Semana { $week }
days-day = { $day }  { $stars }  mejor ${ $best }
days-cook = Cocina: { $cook }

arcade-title = Arcade
arcade-text =
    Días sin fin.
    ¿Cuánto aguantarás?
arcade-mode-note =
    Solo en modo Normal
    cuenta el récord

custom-weeks-title = Mis semanas
custom-weeks-none = Sin semanas
custom-weeks-locked = Primero, la semana { $week }
custom-weeks-empty = Pon semanas en weeks/
custom-weeks-count = Semana { $week } de { $count }
custom-weeks-records = { $stars }/{ $most } estr., máx ${ $best }
custom-weeks-not-played = No jugable: { $fault }
custom-weeks-not-played-many = No jugables ({ $count }, en el log): { $fault }

records-title = Récords
records-achievements = Logros
records-no-runs = Sin partidas arcade
records-no-days = Sin días jugados
records-recent = { $count ->
        [one] Último día
       *[other] Últimos { $count } días
    }: ${ $total }
records-column = { $cells }
records-column-place = #
records-column-score = Puntos
records-column-day = Día
records-column-cook = Chef
records-column-mode = Modo
records-column-date = Fecha
records-place = { $place }.
records-served = Servidos { $served }  Gan. { $won }  Perd. { $lost }
records-played = Jugado { $hours } h { $minutes } min
records-food = { $food } { $count }

achievements-title = Logros
achievements-row = { $name }{"\u000A"}{ $description }
achievements-row-locked = { $name } (bloqueado){"\u000A"}{ $description }
achievements-page = { $earned } de { $count } logrados — página { $page }/{ $pages }
achievement-toast = Logro: { $name }
