// The executable: parses the command line and runs the game in a window or headless.
Console.WriteLine("Bombslide");
return 0;
