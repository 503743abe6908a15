// The executable: everything it does is in Launcher, so the tests can read its parts.
return Bombslide.Launcher.Run(args);
