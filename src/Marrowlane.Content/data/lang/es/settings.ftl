# Los ajustes, las ayudas y los controles.

settings-title = Ajustes
settings-music = Música
settings-effects = Efectos
settings-reduce-intensity = Reducir intensidad
settings-key-hints = Ver teclas
settings-scaling-fill = Escala: Rellenar
settings-scaling-whole = Escala: Solo píxeles enteros
settings-controls = Controles
settings-assists = Ayudas
settings-done = Listo

mode-choice-standard = Normal
mode-choice-relaxed = Relajado

assists-title = Ayudas
assists-game-speed = Velocidad
assists-game-speed-value = { $percent }%
assists-patience = Paciencia
assists-patience-value = x{ $factor }
assists-practice = Modo práctica
assists-relaxed-note =
    Relajado: paciencia x1,5
    y menos clientes
assists-plan-ahead = Planificar
assists-plan-ahead-note = Hasta tres clics en cola

controls-title = Controles
controls-key-column = Tecla
controls-pad-column = Mando
controls-reset = Restablecer
controls-done = Listo
controls-page = Página { $page }/{ $pages }
controls-press-key = Pulsa una tecla
controls-press-button = Pulsa un botón
controls-waiting = { $prompt } para { $action }.{"\u000A"}{ $cancel }
controls-click-cancels = Un clic cancela.
controls-escape-cancels = Esc cancela.
controls-reset-done = Cada tecla y botón vuelve a su valor inicial.
controls-already-used = { $input } ya se usa para { $action }.
controls-none = —

action-place = Mostrador { $number }
action-hatch = Autoservicio
action-station-burger = Puesto de hamburguesas
action-station-fries = Puesto de papas
action-station-drink = Puesto de bebidas
action-station-icecream = Puesto de helados
action-station-number = Puesto { $number }
action-crew = Equipo { $number }
action-most-impatient = Cliente más impaciente
action-pause = Pausa
action-confirm = Confirmar
action-back = Atrás
action-up = Arriba
action-down = Abajo
action-left = Izquierda
action-right = Derecha
action-next = Siguiente
action-previous = Anterior

pad-left-shoulder = Botón L
pad-right-shoulder = Botón R
pad-dpad-up = Cruceta arriba
pad-dpad-down = Cruceta abajo
pad-dpad-left = Cruceta izq.
pad-dpad-right = Cruceta der.
pad-stick-up = Stick arriba
pad-stick-down = Stick abajo
pad-stick-left = Stick izq.
pad-stick-right = Stick der.

input-name = { $name }
key-escape = Esc
key-enter = Enter
key-space = Espacio
key-alt = Alt
key-up = Arriba
key-down = Abajo
key-left = Izquierda
key-right = Derecha
key-backspace = Retroceso
key-tab = Tab
