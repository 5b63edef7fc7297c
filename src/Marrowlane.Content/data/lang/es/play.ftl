# El restaurante: el marcador, sus tarjetas, el informe del día y los paneles laterales.

hud-day = { $day }
hud-week-day = Semana { $week }{"\u000A"}{ $day }
hud-custom-day = Propia{"\u000A"}{ $day }
hud-titled-day = { $title }{"\u000A"}{ $day }
hud-goal = Meta { $goal }/{ $expert }

pause-title = Pausa
pause-how-to-play = Cómo jugar

leave-title = ¿Dejar el día?
leave-text = Lo ganado hoy se pierde
leave-leave = Salir
leave-cancel = Volver

win-title = ¡Día superado!
win-next = Seguir

report-labels =
    Atendidos
    Se fueron
    Ganado hoy
    En la semana
    Mejor día
    Meta
report-values = { $served }{"\u000A"}{ $gaveUp }{"\u000A"}${ $earned }{"\u000A"}${ $week }{"\u000A"}{ $best }{"\u000A"}{ $goal }
report-best-day = { $day } ${ $amount }
report-no-best-day = -
report-goal = ${ $goal } / ${ $expert }
report-no-goal = -
report-new-best = ¡Récord!

week-title = ¡Semana lista!
week-total = Ingresos: ${ $amount }
week-next = Siguiente
week-menu = Menú

game-over-dorrin = ¡A la quiebra!
game-over-odalie = ¡Despedida!
game-over-final-pay = Paga final: ${ $amount }
game-over-high-score = <color=#C43B3BFF>¡Nuevo récord!</color>

shift-title = Hoy
shift-time-left = Tiempo
shift-still-to-come = Por llegar
shift-closed = Cerrado
shift-lost = Perdido
shift-until-closing = Hasta cerrar
shift-none-today = Nadie más

orders-title = Pedidos
orders-nobody = Nadie espera
orders-take-order = Tomar pedido
orders-ask-again = Preguntar
orders-patience = { $seconds }s

hints-counter = Mostrador
hints-hatch = Ventanilla
hints-stations = Puestos
hints-crew = Equipo
hints-most-impatient = Más impaciente

advert-reward-hint = Mira hasta el final para repetir el día.
advert-skip = Saltar
advert-skip-in = Saltar en { $seconds }
advert-bakery-slogan =
    Pan aún caliente a las seis.
    En la esquina de la calle.
advert-cycles-slogan =
    ¿Pinchazo? Arreglado al momento.
    Junto a la farola.
advert-launderette-slogan =
    Cada lavado, un nuevo comienzo.
    Abierto hasta el último bus.
advert-records-slogan =
    Canciones viejas, surcos nuevos.
    Escucha antes de comprar.
