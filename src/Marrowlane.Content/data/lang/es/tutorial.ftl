# Las páginas del tutorial, cada una en su tarjeta.

tutorial-title = Cómo jugar
tutorial-walking =
    Tu chef solo va a lo que
    pulses: clientes, la
    ventanilla, puestos, equipo.
    Un clic en el suelo vacío
    no hace nada.
tutorial-orders =
    Pulsa a un cliente en el
    mostrador para tomar el
    pedido. Su burbuja muestra
    lo que quiere.
tutorial-stations =
    Pulsa un puesto para
    cocinar. Otra vez, para
    darle prisa; y otra más,
    para tomar la comida.
    Llevas hasta { $carries }.
tutorial-crew =
    El equipo cocina solo.
    Si alguien muestra comida
    en una burbuja, púlsalo
    para tomarla.
tutorial-drive-thru =
    Un auto para junto a la
    ventanilla. Púlsala para
    tomar el pedido, y otra
    vez para entregarlo.
tutorial-serving =
    Pulsa otra vez al cliente
    para darle la comida. Toda,
    antes de que su barra se
    acabe, y te pagan.
tutorial-hearts =
    Un cliente que se rinde, o
    que recibe solo comida que
    no pidió, cuesta un corazón.
    Sin los { $hearts }, el día se pierde.
tutorial-keys =
    También con teclas: { $first } a { $last }
    van al mostrador, { $stations }
    a los puestos. Pulsa una
    y unos carteles muestran
    el resto. O usa un mando.
tutorial-winning =
    Las puertas cierran al
    acabar el tiempo. Guarda
    un corazón hasta que se
    vaya el último cliente:
    ¡día ganado!
tutorial-dont-show = No mostrar más
tutorial-start = ¡A jugar!
tutorial-skip = Saltar
tutorial-back = Atrás
