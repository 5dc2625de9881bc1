// Hands the command line to ServeCommand and returns its result as exit code.
return await Orvek.Server.ServeCommand.RunAsync(args);
