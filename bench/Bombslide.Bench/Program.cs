// Benchmarks: `dotnet run -c Release --project bench/Bombslide.Bench -- engine|window`.
Console.WriteLine("no suite");
