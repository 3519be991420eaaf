// The baseline of the headless start benchmark: a .NET program that prints one line and exits.
Console.WriteLine("ran 1 frames");
