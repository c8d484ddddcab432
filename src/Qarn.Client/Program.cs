namespace Qarn.Client;

static class Program
{
    static int Main() => 0;
}
