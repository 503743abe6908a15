using System.Reflection;

namespace Bombslide.Tests.Shared;

/// <summary>
/// Every test project compiles this in, so each checks its own tests: a name is one PascalCase sentence saying the
/// behaviour, never words joined by underscores.
/// </summary>
public sealed class TestNameStyleTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void EveryTestNameIsAPascalCaseSentence()
    {
        var offenders = new List<string>();
        foreach (var type in typeof(TestNameStyleTests).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(Declared))
            {
                // Theories and the window-only attributes derive from Fact.
                if (method.IsDefined(typeof(FactAttribute), inherit: true) &&
                    (method.Name.Contains('_') || !char.IsUpper(method.Name[0])))
                {
                    offenders.Add(type.FullName + "." + method.Name);
                }
            }
        }

        Assert.True(offenders.Count == 0, "Rename these tests as PascalCase sentences:\n" + string.Join("\n", offenders));
    }
}
