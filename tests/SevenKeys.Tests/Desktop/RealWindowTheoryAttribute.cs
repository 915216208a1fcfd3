namespace SevenKeys.Tests.Desktop;

/// <summary>A table of cases that each open a real window, skipped as <see cref="RealWindowFactAttribute"/> is.</summary>
public sealed class RealWindowTheoryAttribute : TheoryAttribute
{
    public RealWindowTheoryAttribute()
    {
        var fact = new RealWindowFactAttribute();
        if (fact.Skip != null) Skip = fact.Skip;
    }
}
