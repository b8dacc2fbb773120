Console.WriteLine("Window host not wired yet.");
