namespace LooseEnds.Desktop;

static class Program
{
    static void Main() { }
}
