# Every shown text of the story's cutscenes: <file>-<beat>-<field>, the beat counted from 0.
# { $cook } is the chosen cook's name, { $hand } the other one's.

## week1-ending
week1-ending-0-caption = Sunday, closing time. The last tray comes back clean.
week1-ending-1-words = A whole week and the bell never once rang sour. You've got the touch, { $cook }.
week1-ending-2-dorrin = I only dropped three burgers. Four. All right, five.
week1-ending-2-odalie = I only argued with the fryer twice. I won once.
week1-ending-3-words = Look at him smiling. He hasn't smiled like that since the old crew left.
week1-ending-4-words = Next week young Wexley starts. Good lad. Reminds me of someone, I can't think who.
week1-ending-5-caption = Out on the lane the streetlamp flickers once, and holds.

## week1-intro
week1-intro-0-caption = Marrow Lane, six in the morning. The sign above the door still hums.
week1-intro-1-dorrin = You'll be the new cook. Dorrin, is it? Ha! Dorrin's my name too. Ray Dorrin. Come in, come in.
week1-intro-1-odalie = You'll be the new cook. Odalie... I knew an Odalie once. A long time ago. Come in.
week1-intro-2-dorrin = Same name as the owner? Then I'd better not burn anything.
week1-intro-2-odalie = Lucky her. So, where do I start?
week1-intro-3-words = Forty years I ran that counter. My hands shake now. Keep the grill hot and the bell honest, and the lane looks after you.
week1-intro-4-words = Bastable, on the grill. Burgers and fries come from me, quick as you like.
week1-intro-5-words = Tinmond. Drinks and ice cream. Tap one of us and we hand it over.
week1-intro-6-words = Doors open! One week, { $cook }. Let's see what you're made of.

## week2-ending
week2-ending-0-caption = The end of the second week. Rain on the windows.
week2-ending-1-words = Boss, your newspaper. It's dated forty years ago. Same headline every single morning.
week2-ending-2-words = Is it? The news was kinder then. Leave it be, Wexley.
week2-ending-3-dorrin = Ray... the photo by the door. The young cook in it looks just like me.
week2-ending-3-odalie = Ray... the photo by the door. The girl at the counter is wearing my coat.
week2-ending-4-words = Old photos look like everybody. Go home, { $cook }. The lane will still be here on Monday.
week2-ending-5-caption = Behind the counter one light turns gray, just for a moment.

## week3-ending
week3-ending-0-caption = Sunday. The colour ran out of the day like water out of a sink.
week3-ending-1-words = Did you see them? The gray ones ordered things nobody orders any more.
week3-ending-2-dorrin = One asked for a float with a paper straw. Like the old menu in Ray's photo.
week3-ending-2-odalie = One paid in coins I've never seen. Old ones, warm, as if someone had held them for years.
week3-ending-3-words = I've worked that grill longer than I can remember. That's the trouble. I can't remember.
week3-ending-4-words = Keep it hot for me, { $cook }.
week3-ending-5-words = People come and go, { $cook }. The place remembers them. I try to.

## week3-intro
week3-intro-0-caption = Monday. Someone is already behind the counter.
week3-intro-1-words = Morning! I'm { $hand }, the new cook. It's my first day.
week3-intro-2-dorrin = Funny. I'm the new cook too. Since last week.
week3-intro-2-odalie = You're a week late for your first day, then.
week3-intro-3-words = Tinmond didn't come in. His apron's on the hook, as if he never took it down.
week3-intro-4-words = Two new cooks! The lane is generous this year. Share the kitchen, the pair of you.
week3-intro-5-words = Heads up. The customers look a bit... pale today.

## week4-ending
week4-ending-0-caption = Friday the clocks stopped. Twice.
week4-ending-1-words = I came back to say it properly. I was here the night Ray opened. I should have gone a long time ago.
week4-ending-2-dorrin = Then how are you still here?
week4-ending-2-odalie = You don't look a day over forty years.
week4-ending-3-words = Because he remembers me. When he forgets, we fade. Wexley went on Tuesday. Bastable before him.
week4-ending-4-words = It isn't the restaurant that's breaking. It's Ray's memory.
week4-ending-5-dorrin = Then we cook him something he can't forget.
week4-ending-5-odalie = Then we remind him. One order at a time.

## week5-ending
week5-ending-0-caption = The last night. Three of us left, and the lane outside gone to fog.
week5-ending-1-words = I can't recall the first order. Forty years, and I can't recall it.
week5-ending-2-dorrin = A burger, fries, a drink and an ice cream. Ray Dorrin took the order himself. It's on the back of the photo.
week5-ending-2-odalie = A burger, fries, a drink and an ice cream, for a girl called Odalie who couldn't choose. It's on the back of the photo.
week5-ending-3-words = All four on one tray. Ring the bell!
week5-ending-4-dorrin = ...I remember. I was your age, { $cook }, and so scared I burned the first bun. It tasted wonderful.
week5-ending-4-odalie = ...I remember. She said it was the best night of her life. You have her laugh, { $cook }.
week5-ending-5-words = Marrowlane is yours now, both of you. Keep the grill hot and the bell honest.
week5-ending-6-caption = On Marrow Lane the sign hums again, every letter lit.
