using Marrowfen.Bench;

// Each benchmark prints its figures and answers whether they meet its targets.
var benchmarks = new Dictionary<string, Func<Task<bool>>>
{
    ["backend"] = BackendBenchmark.RunAsync,
    ["level"] = LevelBenchmark.RunAsync,
};

if (!args.All(benchmarks.ContainsKey))
{
    Console.Error.WriteLine($"Usage: ./bench.sh [{string.Join(" | ", benchmarks.Keys)}]");
    return 2;
}

var met = true;
foreach (var name in args.Length > 0 ? args : [.. benchmarks.Keys])
{
    Console.WriteLine($"== {name}");
    met &= await benchmarks[name]();
}
return met ? 0 : 1;
