# Words shared by many screens: the days, the foods, money.

language-name = English

money-sum = ${ $amount }
# Money where room is least: under the week chart's bars, in the arcade table.
money-short = ${ $amount }

day-monday = Monday
day-tuesday = Tuesday
day-wednesday = Wednesday
day-thursday = Thursday
day-friday = Friday
day-saturday = Saturday
day-sunday = Sunday

# The days screen's three letters.
day-short-monday = Mon
day-short-tuesday = Tue
day-short-wednesday = Wed
day-short-thursday = Thu
day-short-friday = Fri
day-short-saturday = Sat
day-short-sunday = Sun

# The week chart's one letter under each bar.
day-initial-monday = M
day-initial-tuesday = T
day-initial-wednesday = W
day-initial-thursday = T
day-initial-friday = F
day-initial-saturday = S
day-initial-sunday = S

food-burger = Burger
food-fries = Fries
food-drink = Drink
food-icecream = Ice cream

mode-standard = Standard
mode-relaxed = Relaxed
mode-assisted = Assisted

cook-dorrin = Dorrin
cook-odalie = Odalie
