# Palabras que comparten muchas pantallas: los días, las comidas, el dinero.

language-name = Español

money-sum = ${ $amount }
money-short = ${ $amount }

day-monday = Lunes
day-tuesday = Martes
day-wednesday = Miércoles
day-thursday = Jueves
day-friday = Viernes
day-saturday = Sábado
day-sunday = Domingo

# Las tres letras de la pantalla de días.
day-short-monday = Lun
day-short-tuesday = Mar
day-short-wednesday = Mié
day-short-thursday = Jue
day-short-friday = Vie
day-short-saturday = Sáb
day-short-sunday = Dom

# La letra bajo cada barra del gráfico de la semana.
day-initial-monday = L
day-initial-tuesday = M
day-initial-wednesday = M
day-initial-thursday = J
day-initial-friday = V
day-initial-saturday = S
day-initial-sunday = D

food-burger = Hamburguesa
food-fries = Papas
food-drink = Bebida
food-icecream = Helado

mode-standard = Normal
mode-relaxed = Relajado
mode-assisted = Asistido

cook-dorrin = Dorrin
cook-odalie = Odalie
