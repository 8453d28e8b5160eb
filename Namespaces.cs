// Lets the global usings resolve while a project is still empty.
namespace Halvereth.Engine { }

namespace Halvereth.Game { }

namespace Halvereth.Server { }

namespace Halvereth.Harness { }
