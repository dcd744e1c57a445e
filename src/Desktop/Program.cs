Console.WriteLine("DeadCount: the desktop host is not built yet.");
