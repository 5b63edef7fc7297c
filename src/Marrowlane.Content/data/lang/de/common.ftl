# Wörter, die viele Bildschirme teilen: die Tage, das Essen, das Geld.

language-name = Deutsch

money-sum = { $amount } $
money-short = { $amount }$

day-monday = Montag
day-tuesday = Dienstag
day-wednesday = Mittwoch
day-thursday = Donnerstag
day-friday = Freitag
day-saturday = Samstag
day-sunday = Sonntag

# Die Kurzform auf dem Tage-Bildschirm.
day-short-monday = Mo
day-short-tuesday = Di
day-short-wednesday = Mi
day-short-thursday = Do
day-short-friday = Fr
day-short-saturday = Sa
day-short-sunday = So

# Der Buchstabe unter jedem Balken der Wochengrafik.
day-initial-monday = M
day-initial-tuesday = D
day-initial-wednesday = M
day-initial-thursday = D
day-initial-friday = F
day-initial-saturday = S
day-initial-sunday = S

food-burger = Burger
food-fries = Pommes
food-drink = Getränk
food-icecream = Eis

mode-standard = Standard
mode-relaxed = Locker
mode-assisted = Mit Hilfe

cook-dorrin = Dorrin
cook-odalie = Odalie
