// TODO(GameWindow): open the window and run the game in it.
return 0;
